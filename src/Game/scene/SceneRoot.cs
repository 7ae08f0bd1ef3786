using System.Numerics;
using WordWheel.Game.Screens;
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>
/// What every builder needs: the canvas to put its screen or pop-up under, the managers object that is
/// never switched off, and the panel manager whose fields the builders fill.
/// </summary>
public sealed class SceneRoot
{
    public Scene Scene { get; }
    /// <summary>The root canvas; children draw in order, later on top.</summary>
    public Transform Canvas { get; }
    /// <summary>The night sky behind every screen.</summary>
    public GameObject Background { get; }
    /// <summary>Never switched off: the panel manager, the transitions, and the other managers.</summary>
    public GameObject Managers { get; }
    public UIManager Manager { get; }
    public UIEffect Effect { get; }

    SceneRoot(Scene scene, Transform canvas, GameObject background, GameObject managers)
    {
        Scene = scene;
        Canvas = canvas;
        Background = background;
        Managers = managers;
        Manager = managers.AddComponent<UIManager>();
        Effect = managers.AddComponent<UIEffect>();
    }

    /// <summary>Camera, canvas with its scaler, the sky and the managers object.</summary>
    public static SceneRoot Create(Scene scene)
    {
        scene.DrawList.ClearColor = Palette.Night;
        scene.Camera.Position = new Vector3(0, 0, -10);
        scene.Camera.OrthographicSize = 5f;

        // The managers object comes first, so the panel manager is created before any screen.
        var managers = new GameObject("Managers", scene, rect: false);

        var canvasGo = new GameObject("Canvas", scene, rect: true);
        canvasGo.AddComponent<Canvas>();
        var scaler = canvasGo.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        // Phones follow the width; anything wider than 3:4 follows the height, so a landscape window
        // keeps the portrait layout whole in its middle.
        var helper = canvasGo.AddComponent<CanvasHelper>();
        helper.minAspect = 0.5625f;
        helper.maxAspect = 0.75f;
        helper.minMatch = 0f;
        helper.maxMatch = 1f;
        scaler.MatchWidthOrHeight = helper.MatchFor(scene.Screen.Width, scene.Screen.Height);

        var bg = Ui.Fill(canvasGo.Transform, "Background");
        Ui.Image(bg, SpriteNames.BgMain, Color.White);
        Ui.Image(Ui.Fill(bg.Transform, "Vignette"), SpriteNames.BgVignette, Color.White);

        var root = new SceneRoot(scene, canvasGo.Transform, bg, managers);
        root.Manager.CashObject = Ui.Sprite(SpriteNames.Cash);
        root.Manager.GoldObject = Ui.Sprite(SpriteNames.Coin);
        root.Manager.RemindObject = Ui.Sprite(SpriteNames.PropHint);
        root.Manager.SwapPositionObject = Ui.Sprite(SpriteNames.PropShuffle);
        return root;
    }
}
