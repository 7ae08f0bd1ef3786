using System.Numerics;
using WordWheel.Game.Play;
using WordWheel.Platform.Core;
using WordWheel.Platform.Rendering;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Scenes;

/// <summary>
/// Builds the play screen (over the scene root's night sky): the board plate with its rows, the preview bubble, the
/// wheel with its tiles, the hint, shuffle, gift-pack and extra-word buttons, the praise picture, the
/// repeat marker and the drag line. Layout units of the 1080 x 1920 canvas, y up. The board hangs
/// from the top (under the top bar), the wheel and its buttons stand on the bottom edge.
/// </summary>
public static class GameScreenBuilder
{
    /// <summary>What the scene root wires into the panel manager.</summary>
    public sealed record GameScreen(GameObject GamePanel, GameObject LineDrawer, UIGamePanel Panel, UIGamePan Wheel,
        UITouchLineDrawer Drawer, PlayServices Services)
    {
        public void Deconstruct(out GameObject gamePanel, out GameObject lineDrawer) => (gamePanel, lineDrawer) = (GamePanel, LineDrawer);
    }

    public const float WheelCentre = 400f, WheelPlateSize = 660f, WheelRadius = 215f, PreviewHeight = 810f;

    /// <summary>
    /// Builds the play screen under the root's canvas, and the line drawer at the scene root, both
    /// switched off (the panel manager shows them).
    /// </summary>
    public static GameScreen Build(SceneRoot root)
    {
        var canvas = root.Canvas;
        var scene = root.Scene;
        var services = new PlayServices(root.Manager);
        var templates = GameTemplates.Build(scene);

        var go = Ui.Fill(canvas, "GamePanel");
        var panel = go.AddComponent<UIGamePanel>();
        panel.Services = services;
        Board(go.Transform, panel);
        var bottom = Ui.Fill(go.Transform, "Bottom");
        var wheel = GameWheelBuilder.Wheel(bottom.Transform, templates.Tile, services);
        GameWheelBuilder.Buttons(bottom.Transform, panel, wheel);
        Preview(bottom.Transform, panel);
        Feedback(go.Transform, panel);
        panel.Wheel = wheel;
        panel.FlyWordText = templates.FlyingText;
        panel.RowTemplate = templates.Row;
        panel.CellTemplate = templates.Cell;
        var fly = Ui.Fill(go.Transform, "FlyWord");
        panel.FlyWord = fly.RectTransform;

        var lineGo = new GameObject("LineDrawer", scene);
        var line = lineGo.AddComponent<LineRenderer>();
        line.StartWidth = 0.11f;
        line.EndWidth = 0.08f;
        line.StartColor = Palette.DragLine.WithAlpha(0.92f);
        line.EndColor = Palette.Amber.WithAlpha(0.8f);
        line.SortingLayerName = "MyLineRenderer";
        var drawer = lineGo.AddComponent<UITouchLineDrawer>();
        drawer.textPreview = panel.textPreview;
        drawer.Services = services;
        wheel.LineDrawer = drawer;
        var contrast = go.AddComponent<UIHighContrast>();
        contrast.Panel = panel;
        contrast.Wheel = wheel;
        var hover = lineGo.AddComponent<UIWheelHover>();
        hover.Drawer = drawer;
        hover.Wheel = wheel;

        go.SetActive(false);
        lineGo.SetActive(false);
        return new GameScreen(go, lineGo, panel, wheel, drawer, services);
    }

    static void Board(Transform screen, UIGamePanel panel)
    {
        var plate = Ui.Image(screen, "BoxBG", SpriteNames.BoardPlate, Place.At(0, 320, 1010, 780));
        plate.Type = ImageType.Sliced;
        Ui.Backing(plate.GameObject);
        panel.BoxBG = plate.RectTransform;
        panel.BoxSize = Ui.Rect(plate.Transform, "BoxSize", Place.At(0, 0, 930, 700)).RectTransform;
        // Which level this is ("Seedlings - 7"), just above the plate so it moves with it.
        var titleSize = new Vector2(900, 76);
        var title = Ui.Title(Ui.Rect(plate.Transform, "LevelTitle", Place.On(Place.Top, 0, 48, titleSize)).Transform, "Text", "", Place.At(0, 0, titleSize), 48);
        title.BestFit = true;
        panel.LevelTitle = title;
        var box = Ui.Rect(plate.Transform, "Box", 0, 0, 0, 0);
        var column = box.AddComponent<VerticalLayoutGroup>();
        column.ChildAlignment = TextAlign.MiddleCenter;
        var fit = box.AddComponent<ContentSizeFitter>();
        fit.HorizontalFit = FitMode.PreferredSize;
        fit.VerticalFit = FitMode.PreferredSize;
        box.AddComponent<CanvasGroup>();
        panel.Box = box.RectTransform;
    }

    static void Preview(Transform bottom, UIGamePanel panel)
    {
        var holder = Ui.Rect(bottom, "TextPreview", Place.On(Place.Bottom, 0, PreviewHeight, 900, 110));
        holder.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var preview = holder.AddComponent<UITextPreview>();
        var bubble = Ui.Fill(holder.Transform, "Bubble");
        bubble.AddComponent<CanvasGroup>();
        // Sized to its word by the preview; only the height is set here.
        const float bubbleHeight = 100;
        var background = Ui.Image(bubble.Transform, "Background", SpriteNames.Bubble, Place.At(0, 0, 0, bubbleHeight), Palette.Preview);
        background.Type = ImageType.Sliced;
        var text = Ui.Title(bubble.Transform, "Text", "", Place.At(0, 2, 880, bubbleHeight), TypeScale.PopupTitle);
        preview.content = bubble;
        preview.backgroundRT = background.RectTransform;
        preview.textRT = text.RectTransform;
        preview.text = text;
        var note = Ui.Title(bubble.Transform, "Note", "", Place.At(0, 0, 600, bubbleHeight), 42);
        note.Color = Palette.TextLight;
        preview.note = note;
        preview.defaultColor = Palette.Preview;
        preview.answerColor = Palette.Mint;
        preview.validColor = Palette.Teal;
        preview.wrongColor = Palette.CoralDeep;
        preview.existColor = Palette.Violet;
        bubble.SetActive(false);
        panel.textPreview = preview;

        var repeat = Ui.Image(holder.Transform, "RepeatImage", SpriteNames.Repeat, Place.Square(0, 120, 130));
        repeat.GameObject.AddComponent<CanvasGroup>();
        // The marker says what it means; it fades with its picture.
        var captionSize = new Vector2(280, 70);
        var caption = Ui.Title(Ui.Rect(repeat.Transform, "Label", Place.On(Place.Right, 150, 0, captionSize)).Transform, "Text", "Found before",
            Place.At(0, 0, captionSize), TypeScale.Note);
        caption.Alignment = TextAlign.MiddleLeft;
        repeat.GameObject.SetActive(false);
        panel.RepeatImage = repeat;
    }

    static void Feedback(Transform screen, UIGamePanel panel)
    {
        var size = new Vector2(540, 324);
        var holder = Ui.Rect(screen, "Compliment", Place.At(0, 120, size));
        var compliment = holder.AddComponent<Compliment>();
        var picture = Ui.Image(holder.Transform, "Picture", null, Place.At(0, 0, size));
        picture.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        picture.Transform.LocalScale = Vector3.Zero;
        var label = Ui.Title(picture.Transform, "Label", "", Place.At(0, 8, 380, 90), TypeScale.Heading);
        label.BestFit = true;
        label.OutlineColor = Palette.PraiseOutline;
        compliment.sRenderer = picture;
        compliment.Label = label;
        compliment.sprites = new Sprite?[SpriteNames.PraiseCount];
        for (int i = 0; i < SpriteNames.PraiseCount; i++) compliment.sprites[i] = Ui.Sprite(SpriteNames.Praise(i));
        compliment.anim = holder.AddComponent<Animator>();
        compliment.SetUpAnimator();
        panel.Compliment = compliment;
    }
}
