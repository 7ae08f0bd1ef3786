namespace WordWheel.Game.Ads;

/// <summary>What the ad manager needs from the screens: the toast.</summary>
public interface IAdHost
{
    void ShowToast(string text, float seconds);
}
