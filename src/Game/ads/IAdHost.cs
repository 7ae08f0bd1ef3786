using WordWheel.Platform.Core;

namespace WordWheel.Game.Ads;

/// <summary>What the ad manager needs from the screens: the toast.</summary>
public interface IAdHost
{
    void ShowToast(string text, float seconds);
}

/// <summary>For an ad manager without screens (its own tests): the message goes to the log.</summary>
public sealed class LogAdHost : IAdHost
{
    public void ShowToast(string text, float seconds) => Log.Line($"Toast: {text} ({seconds} s)");
}
