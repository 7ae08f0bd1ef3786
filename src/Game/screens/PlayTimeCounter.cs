using WordWheel.Game.Player;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Screens;

/// <summary>
/// Adds the time the play screen is up to the statistics, in real seconds. Whole seconds are written
/// every ten, and whatever is left when the screen goes away, so the store is not written every frame.
/// </summary>
public sealed class PlayTimeCounter : Component
{
    const float FlushEvery = 10f;
    float pending;
    bool wasPlaying;

    protected override void Update()
    {
        var m = UIManager.Instance;
        bool playing = m != null && m.GamePanel != null && m.GamePanel.ActiveInHierarchy;
        if (playing)
        {
            if (!wasPlaying) UIPlayerData.GetInstance().Stats.NotePlayedToday();
            pending += Time.UnscaledDeltaTime;
            if (pending >= FlushEvery) Flush();
        }
        else if (wasPlaying) Flush();
        wasPlaying = playing;
    }

    void Flush()
    {
        int whole = (int)pending;
        if (whole <= 0) return;
        pending -= whole;
        UIPlayerData.GetInstance().Stats.AddSecondsPlayed(whole);
    }
}
