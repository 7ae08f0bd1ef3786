/*
 * Checks that each player property reads and writes its own key in the key-value store, with the
 * right default and limits. Tests go through the property and look in the store, or plant a raw
 * value in the store and read the property. Reading through a new instance from Restart shows that
 * a value came from the store and not from memory. The keys and their text forms are what existing
 * saves depend on.
 */
using WordWheel.Game.Player;

namespace WordWheel.Tests.Player;

public class StoredPropertyTests
{
    [Fact]
    public void A_fresh_install_reads_the_defaults_and_writes_nothing()
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        var d = f.Data;
        // Init is not called, so these are the plain defaults. An HPTime of -1 means that no
        // refill is running.
        Assert.Equal((3, 3, 30, -1), (d.Remind, d.SwapPosition, d.HP, d.HPTime));
        Assert.Equal((0, 0, 0, 0, 0), (d.Cash, d.Gold, d.ExtraWords, d.Lv, d.LvExp));
        Assert.Equal((true, true, false, false, false), (d.IsVibration, d.IsMute, d.IsMuteMusic, d.IsMuteSound, d.IsPraise));
        Assert.Equal(60, d.NextCoinGiftParticleCountdown);
        Assert.Null(d.MaxLevelWord);
        // With nothing stored the time reads as the clock's present. The manual clock stands
        // still, so the two texts are equal.
        Assert.Equal(TimeText.Format(f.Clock.Now), d.NextCoinGiftParticleTime);
        Assert.Equal((0, 0, 0), (d.ChosenThemeIndex, d.ChosenChapterIndex, d.ChosenLevelIndex));
        Assert.Null(d.CashMachineType);
        Assert.Equal(8, d.TableConfig.MergeWordReward.Count);
        // Comes after the reads above, to show that reading a default does not store it.
        Assert.False(f.Store.HasKey("Remind"));
    }

    [Fact]
    public void Defaults_follow_the_shipped_root_record()
    {
        using var f = new PlayerFixture();
        // Written after the fixture was built, and still in time, because the root record is not
        // read until a property needs a default.
        f.Write("Config/DataConfig.json", """{ "HP": 12, "Remind": 7, "SwapPosition": 1, "Configs": [] }""");
        Assert.Equal((12, 7, 1), (f.Data.HP, f.Data.Remind, f.Data.SwapPosition));
    }

    /// <summary>
    /// Remind, SwapPosition, ExtraWords and HP turn a negative value into 0 before storing it. Cash
    /// and the gift countdown keep theirs: -2 stays -2 and -7 stays -7. Lv is not limited to the
    /// level table, so 40 is stored as it is.
    /// </summary>
    public static TheoryData<string, string, int, int> IntProperties => new()
    {
        // property, key, value written, value stored
        { nameof(UIPlayerData.Cash), "Cash", -2, -2 },
        { nameof(UIPlayerData.Gold), "Gold", 123456, 123456 },
        { nameof(UIPlayerData.Remind), "Remind", -2, 0 },
        { nameof(UIPlayerData.SwapPosition), "SwapPosition", -1, 0 },
        { nameof(UIPlayerData.ExtraWords), "ExtraWords", -5, 0 },
        { nameof(UIPlayerData.HP), "HP", -3, 0 },
        { nameof(UIPlayerData.HPTime), "HPTime", 17, 17 },
        { nameof(UIPlayerData.Lv), "Lv", 40, 40 },
        { nameof(UIPlayerData.LvExp), "LvExp", 9, 9 },
        { nameof(UIPlayerData.NextCoinGiftParticleCountdown), "NextCoinGiftParticleCountdown", -7, -7 },
    };

    [Fact]
    public void Negative_charges_in_a_tampered_save_read_as_zero_and_start_up_stores_zero()
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        var keys = new[] { "Remind", "SwapPosition", "ExtraWords", "HP" };
        // Written straight to the store, because the property setters would already turn -4 into
        // 0.
        foreach (var k in keys) f.Store.SetInt(k, -4);
        var d = f.Restart();
        // The getters limit the value even before Init has run. Init then corrects the store
        // itself and logs each change.
        Assert.Equal((0, 0, 0, 0), (d.Remind, d.SwapPosition, d.ExtraWords, d.HP));
        d.Init();
        foreach (var k in keys)
        {
            // The fallback of -1 makes a missing key fail, where a fallback of 0 would hide it.
            Assert.Equal(0, f.Store.GetInt(k, -1));
            Assert.Contains(f.Lines, l => l == $"{k} was stored as -4; set to 0");
        }
    }

    [Theory]
    [MemberData(nameof(IntProperties))]
    public void Integer_properties_write_their_key_at_once(string property, string key, int written, int stored)
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        // Looked up by name so that one test serves every row. A renamed property is followed by
        // nameof, while the key in the row stays as saves have it.
        var p = typeof(UIPlayerData).GetProperty(property)!;
        p.SetValue(f.Data, written);
        // No row expects int.MinValue, so a key that was not written cannot pass.
        Assert.Equal(stored, f.Store.GetInt(key, int.MinValue));
        Assert.Equal(stored, p.GetValue(f.Restart()));
    }

    [Theory]
    [InlineData(nameof(UIPlayerData.IsVibration), "IsVibration")]
    [InlineData(nameof(UIPlayerData.IsMute), "IsMute")]
    [InlineData(nameof(UIPlayerData.IsMuteMusic), "IsMuteMusic")]
    [InlineData(nameof(UIPlayerData.IsMuteSound), "IsMuteSound")]
    public void Flags_store_one_and_zero_and_read_any_non_zero_as_true(string property, string key)
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        var p = typeof(UIPlayerData).GetProperty(property)!;
        p.SetValue(f.Data, true);
        Assert.Equal(1, f.Store.GetInt(key, -1));
        Assert.Equal(true, p.GetValue(f.Restart()));
        p.SetValue(f.Data, false);
        Assert.Equal(0, f.Store.GetInt(key, -1));
        // Planted behind the same instance and seen without a restart, so the getter reads the
        // store on each call.
        f.Store.SetInt(key, 7);
        Assert.Equal(true, p.GetValue(f.Data));
    }

    [Fact]
    public void IsPraise_stores_one_whatever_is_written()
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        // Even writing false stores 1, so the flag reads false only until the first write.
        f.Data.IsPraise = false;
        Assert.Equal(1, f.Store.GetInt("IsPraise", -1));
        Assert.True(f.Data.IsPraise);
    }

    [Fact]
    public void Text_properties_use_their_keys()
    {
        using var f = new PlayerFixture(PlayerFixture.SmallWorld);
        f.Data.MaxLevelWord = "CAT,ACT";
        // The setter takes any text. Whether it is a time is only checked when it is read back at
        // start-up.
        f.Data.NextCoinGiftParticleTime = "x";
        Assert.Equal("CAT,ACT", f.Store.GetString("MaxLevelWord"));
        Assert.Equal("x", f.Store.GetString("NextCoinGiftParticleTime"));
    }

    /// <summary>
    /// The key is built from theme, chapter and level in that order. Changing its form would cut
    /// players off from the extra words already saved.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 7, "LevelExtraWord_1_0_7")]
    [InlineData(0, 2, 15, "LevelExtraWord_0_2_15")]
    public void Extra_word_key_of_a_level(int t, int c, int l, string key) =>
        Assert.Equal(key, PlayerKeys.LevelExtraWord(t, c, l));
}
