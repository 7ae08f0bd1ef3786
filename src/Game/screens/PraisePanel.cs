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
        var url = StorePage(AppSettings.Current.StorePageUrl, AppSettings.Current.PackageId);
        if (url != null) m?.Links.OpenURL(url);
        else Log.Line("No store page address set; the rating link stays closed");
    }

    public void OnNoBtn()
    {
        UIManager.PlayButton();
        UIManager.Instance?.HidePraisePanel();
    }

    /// <summary>The store's app-details page for the package, or null without a store address.</summary>
    public static string? StorePage(string storeUrl, string packageId)
    {
        if (string.IsNullOrWhiteSpace(storeUrl)) return null;
        return storeUrl.TrimEnd('/') + "/store/apps/details?id=" + Uri.EscapeDataString(packageId);
    }
}
