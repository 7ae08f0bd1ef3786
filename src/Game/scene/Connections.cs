using WordWheel.Game.Ads;
using WordWheel.Game.Net;
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.Device;

namespace WordWheel.Game.Scenes;

// One-line forwards from the screens' and panels' seams to the managers that answer them. Each checks
// the manager's Instance, so a headless build without reporting still runs.

/// <summary>The level-complete panel's interstitials go to the ad manager.</summary>
public sealed class AdManagerInterstitials : IInterstitialAds
{
    public void ShowInterstitialAd(string adDes, Action onAdCompleted)
    {
        if (AdManager.Instance is { } ads) ads.ShowInterstitialAd(adDes, onAdCompleted);
        else onAdCompleted();
    }
}

/// <summary>Open-game and level-pass events go to the attribution reporter.</summary>
public sealed class ReporterAttribution : IAttributionEvents
{
    public void SendOpenGameEvent() => AttributionEventManager.Instance?.SendOpenGameEvent();
    public void SendPASSEvent() => AttributionEventManager.Instance?.SendPASSEvent();
}

/// <summary>
/// Mail and web links go to the device, which opens only mailto: and https:. When it cannot (no
/// address, no program to open it) the player is told in a toast rather than left with nothing.
/// </summary>
public sealed class DeviceLinks(IDevice device) : ILinkOpener
{
    public const float ToastSeconds = 3f;

    public void OpenURL(string url)
    {
        if (device.OpenUrl(url)) return;
        var text = CannotOpen(url);
        if (ToasPanel.instance is { } toast) toast.Show(text, ToastSeconds);
        else Log.Line($"Toast: {text}");
    }

    /// <summary>What the player is told when <paramref name="url"/> did not open.</summary>
    public static string CannotOpen(string url)
    {
        if (!url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase)) return "The page could not be opened";
        if (UrlPolicy.Check(url, out _) == null) return "Mail could not be opened:\nno valid support address is set";
        int end = url.IndexOf('?');
        var address = Uri.UnescapeDataString(end < 0 ? url[7..] : url[7..end]);
        return "No mail program could be opened.\nWrite to us at " + address;
    }
}

/// <summary>The ad manager's "please wait" messages become toasts.</summary>
public sealed class ToastAdHost : IAdHost
{
    public void ShowToast(string text, float seconds)
    {
        if (ToasPanel.instance is { } toast) toast.Show(text, seconds);
        else Log.Line($"Toast: {text}");
    }
}
