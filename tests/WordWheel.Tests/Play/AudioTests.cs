/*
 * Plays music and sounds by name through the AudioSourceManager of a running GameHarness and
 * checks what reached the audio backend. The harness records each started clip in Audio.Plays with
 * its volume and loop flag, so tests look at the newest entry or count the entries added since a
 * noted start. The player is reached through its static Instance, so the harness has to exist
 * first.
 */
using WordWheel.Game.Audio;
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Play;

/// <summary>Music and sound by name through the game's player on the real scene.</summary>
public sealed class AudioTests : IDisposable
{
    readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    AudioSourceManager Player => AudioSourceManager.Instance!;

    [Fact]
    public void Asking_for_the_playing_track_again_does_not_restart_it()
    {
        // Counting starts here so that anything played while the game started up is left out.
        int before = game.Audio.Plays.Count;
        Player.PlayMusic("main_2");
        Player.PlayMusic("main_2");
        Assert.Single(game.Audio.Plays.Skip(before));
        Assert.True(game.Audio.Plays[^1].Loop);
        Assert.Equal("main_2", Player.LastMusicName);
    }

    [Fact]
    public void Muted_music_switches_tracks_silently_and_keeps_running()
    {
        Player.SetMuteMusic(true);
        Player.PlayMusic("main_1");
        // A muted track is still started, at volume 0, which is why unmuting below finds it
        // running.
        Assert.Equal(0f, game.Audio.Plays[^1].Volume);
        Assert.True(Player.music!.IsPlaying);
        Player.SetMuteMusic(false);
        Assert.True(Player.music.IsPlaying);
        Assert.False(game.Data.IsMuteMusic);
    }

    [Fact]
    public void Muted_sound_is_silent_and_the_switch_is_stored()
    {
        Player.SetMuteSound(true);
        Player.PlaySound("button");
        Assert.Equal(0f, game.Audio.Plays[^1].Volume);
        Assert.Equal(1, game.Store.GetInt("IsMuteSound", 0));
    }

    [Fact]
    public void Two_sounds_in_one_frame_both_play_and_a_missing_clip_plays_nothing()
    {
        int before = game.Audio.Plays.Count;
        Player.PlaySound("match");
        Player.PlaySound("match");
        Player.PlaySound("no_such_clip");
        // Three calls make two plays: the repeated "match" is not merged, and the missing clip
        // adds no entry.
        Assert.Equal(2, game.Audio.Plays.Count - before);
        Player.PlayMusic("no_such_track");
        // The name is remembered even though no clip was found for it.
        Assert.Equal("no_such_track", Player.LastMusicName);
    }

    [Fact]
    public void Every_name_the_game_plays_has_a_clip()
    {
        foreach (var name in new[] { "music_menu", "main_0", "main_1", "main_2", "main_3", "main_4", "main_5", "win", "match", "AllCoin", "SackCoin", "button" })
            Assert.NotNull(game.Scene.Audio.LoadClip("Audio/" + name));
    }
}
