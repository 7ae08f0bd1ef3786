using WordWheel.Platform.Core;

namespace WordWheel.Game.Screens;

/// <summary>
/// Pop-ups open one at a time: one asked for while another is up (or while play must not be
/// interrupted) waits and opens when the way is clear, in the order asked. Asking again for a pop-up
/// that already waits keeps its place.
/// </summary>
public sealed class PopupQueue(Func<bool> mustWait)
{
    readonly List<(GameObject panel, Action open)> waiting = new();

    public int Count => waiting.Count;

    public bool IsWaiting(GameObject panel) => waiting.Exists(w => w.panel == panel);

    /// <summary>Opens <paramref name="panel"/> now if nothing is in the way and nothing asked earlier still waits.</summary>
    public void Ask(GameObject panel, Action open)
    {
        if (!IsWaiting(panel)) waiting.Add((panel, open));
        Pump();
    }

    /// <summary>Forgets a pop-up that was asked for but has not opened (it was closed or is no longer wanted).</summary>
    public void Drop(GameObject panel) => waiting.RemoveAll(w => w.panel == panel);

    public void Clear() => waiting.Clear();

    /// <summary>Opens the next waiting pop-up when the way is clear; at most one per call.</summary>
    public void Pump()
    {
        if (waiting.Count == 0 || mustWait()) return;
        var (panel, open) = waiting[0];
        waiting.RemoveAt(0);
        if (panel.IsDestroyed) return;
        try { open(); }
        catch (Exception e) { Log.Line($"Opening {panel.Name} failed: {e.Message}"); }
    }
}
