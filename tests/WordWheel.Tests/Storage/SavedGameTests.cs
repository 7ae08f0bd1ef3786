using WordWheel.Game;
using WordWheel.Game.Player;
using WordWheel.Platform.Core;
using WordWheel.Platform.Storage;
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Storage;

/// <summary>The game over its real store, opened the way the executable opens it.</summary>
public sealed class SavedGameTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("ww-saved").FullName;

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(dir, true);
    }

    [Fact]
    public void Steady_play_never_syncs_for_the_timers_and_an_earned_answer_is_synced_at_once()
    {
        using var h = new GameHarness();
        using var store = SavedGame.Open(dir);
        Prefs.Store = store;   // the harness puts its own store back when it is disposed
        h.OpenLevel(0, 0, 0);
        h.StepSeconds(2f);

        long synced = store.SyncedCommits, relaxed = store.RelaxedCommits;
        int countdown = h.Data.NextCoinGiftParticleCountdown;
        h.StepSeconds(5f);
        Assert.Equal(synced, store.SyncedCommits);
        Assert.True(store.RelaxedCommits - relaxed >= 8, $"{store.RelaxedCommits - relaxed} timer commits in 5 s");
        Assert.True(h.Data.NextCoinGiftParticleCountdown <= countdown - 4);

        h.DragWord(h.Data.Answers[0]);
        Assert.True(store.SyncedCommits > synced, "finding an answer wrote nothing durable");

        // Both kinds are on disk for the next start.
        using var reader = new SqliteStore(store.Path);
        Assert.Equal(h.Data.NextCoinGiftParticleCountdown, reader.GetInt(PlayerKeys.NextCoinGiftParticleCountdown));
        Assert.Equal(h.Data.LvExp, reader.GetInt(PlayerKeys.LvExp));
        Assert.True(reader.GetInt(PlayerKeys.LvExp) > 0);
    }
}
