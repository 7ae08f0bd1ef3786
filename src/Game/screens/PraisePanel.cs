using WordWheel.Game.Player;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Screens;

/// <summary>Asks once whether the player would rate the game; Yes opens the store page.</summary>
public sealed class PraisePanel : Component
{
    protected override void OnEnable() => UIPlayerData.GetInstance().IsPraise = true;

    public void OnYesBtn()
    {
        UIManager.PlayButton();
        var m = UIManager.Instance;
        m?.HidePraisePanel();
        var settings = Scene.Services.Settings;
        var url = StorePage(settings.StorePageUrl, settings.PackageId);
        if (url != null) m?.Links.OpenURL(url);
        else Log.Line("No https: store page address set; the rating link stays closed");
    }

    public void OnNoBtn()
    {
        UIManager.PlayButton();
        UIManager.Instance?.HidePraisePanel();
    }

    /// <summary>The store's app-details page for the package, or null without an https: store address.</summary>
    public static string? StorePage(string storeUrl, string packageId)
    {
        if (string.IsNullOrWhiteSpace(storeUrl)) return null;
        var trimmed = storeUrl.Trim().TrimEnd('/');
        // Only a web page: a mailto: or any other scheme here would turn the rating button into something else.
        if (!Uri.TryCreate(trimmed, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(uri.Host)
            || !string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment))
            return null;
        return trimmed + "/store/apps/details?id=" + Uri.EscapeDataString(packageId ?? "");
    }
}
