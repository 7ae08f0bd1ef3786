/*
 * Plays the game through GameHarness while Prefs.Store points at a SQLite store in a temporary
 * folder, then opens the file again to see what reached the disk. Each test builds the harness
 * first, puts the store from SavedGame.Open in place of the harness's own, and only then opens a
 * level, so that play writes to the real file. xUnit makes a new instance for each test, so no two
 * tests share a folder.
 */
using WordWheel.Game;
using WordWheel.Game.Player;
using WordWheel.Game.Screens;
using WordWheel.Platform.Storage;
using WordWheel.Tests.Harness;

namespace WordWheel.Tests.Storage;

/// <summary>The game over its real store, opened the way the executable opens it.</summary>
public sealed class SavedGameTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("ww-saved").FullName;

    public void Dispose()
    {
        // Pooled connections can hold the database file open after its store is disposed, and
        // Windows refuses to delete a folder with an open file in it.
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

        // The counts are taken after two seconds of play, so commits made while the level opens do
        // not weigh on the five seconds measured next.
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

    [Fact]
    public void A_save_locked_by_another_program_is_told_to_the_player_and_left_as_it_was()
    {
        using (var first = SavedGame.Open(dir)) first.SetInt(PlayerKeys.Cash, 250);
        var file = Path.Combine(dir, SavedGame.FileName);
        var before = File.ReadAllBytes(file);
        using (var holder = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file};Pooling=false"))
        {
            holder.Open();
            using (var cmd = holder.CreateCommand())
            {
                // Setting ivalue to itself takes the write lock without changing a value. The
                // transaction is never committed, so disposing the holder rolls it back and frees
                // the file.
                cmd.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE kv SET ivalue = ivalue;";
                cmd.ExecuteNonQuery();
            }
            using var h = new GameHarness();
            // One second bounds the wait for the held lock. The store is disposed at the end of
            // this block, before the holder lets go, so it never meets an unlocked file.
            using var store = SavedGame.Open(dir, TimeSpan.FromSeconds(1));
            Prefs.Store = store;
            SavedGame.TellProblem(store);
            h.Step();
            var toast = ToasPanel.instance!;
            Assert.True(toast.GameObject.ActiveSelf);
            Assert.Equal("Your save is in use by another program. This game will not be saved.", toast.text.Value);

            // The run plays on in memory.
            h.OpenLevel(0, 0, 0);
            h.DragWord(h.Data.Answers[0]);
            h.StepSeconds(1.5f);
            Assert.Contains(h.Data.Answers[0].ToUpperInvariant(), h.Board());
            Assert.True(h.Data.LvExp > 0);
        }
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Assert.Equal(before, File.ReadAllBytes(file));
        using var again = SavedGame.Open(dir);
        Assert.True(again.IsPersistent);
        Assert.Equal(250, again.GetInt(PlayerKeys.Cash));
    }
}
