using WordWheel.Game.Audio;
using WordWheel.Game.Rewards;
using WordWheel.Game.Util;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Scenes;

/// <summary>The layer the currency icons fly in, over every screen and pop-up of its canvas.</summary>
public static class FlightBuilder
{
    /// <summary>Adds the flight layer ("ItemsFly", with <see cref="ShowItemsFly"/>) and the burst-and-collect layer to <paramref name="canvas"/>.</summary>
    public static ShowItemsFly Build(Transform canvas, ISoundEffects? sound = null)
    {
        var layer = Ui.Fill(canvas, "ItemsFly");
        var item = Ui.Rect(layer.Transform, "Item", 0, 0, 72, 72);
        Ui.Image(item, SpriteNames.Coin, Color.White);
        item.AddComponent<GhostEffect>();
        item.SetActive(false);
        var fly = layer.AddComponent<ShowItemsFly>();
        fly.mItem = item;

        var burst = Ui.Fill(canvas, "CurrencyCollect");
        var icon = Ui.Image(burst.Transform, "Icon", SpriteNames.Coin, 0, 0, 72, 72);
        var collect = burst.AddComponent<UICurrencyCollect>();
        collect.iconTemplate = icon;
        collect.Sound = sound;
        return fly;
    }
}
