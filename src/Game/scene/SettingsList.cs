using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Scenes;

/// <summary>
/// The settings pop-up's rows, in named sections stacked top to bottom inside a scrolling view. A row
/// added to a section goes after that section's last row, whoever adds it and when, so builders can
/// add their own rows without knowing the others.
/// </summary>
public sealed class SettingsList
{
    public const float Width = 780f, HeaderHeight = 80f, Gap = 12f;

    sealed record Section(string Key, GameObject Header, List<GameObject> Rows);

    readonly List<Section> sections = new();

    public RectTransform Content { get; }

    public SettingsList(RectTransform content) => Content = content;

    public IEnumerable<string> SectionKeys => sections.Select(s => s.Key);

    /// <summary>A new empty row of <paramref name="height"/> at the end of section <paramref name="section"/>, made with its header when new.</summary>
    public GameObject Row(string section, string name, float height)
    {
        var s = Find(section) ?? AddSection(section);
        var row = Ui.Rect(Content, name, 0.5f, 1f, 0, 0, Width, height);
        s.Rows.Add(row);
        Relayout();
        return row;
    }

    /// <summary>The rows of a section, in order; empty when there is no such section.</summary>
    public IReadOnlyList<GameObject> Rows(string section) => Find(section)?.Rows ?? (IReadOnlyList<GameObject>)Array.Empty<GameObject>();

    Section? Find(string key) => sections.Find(s => s.Key == key);

    Section AddSection(string key)
    {
        var header = Ui.Rect(Content, key + "Header", 0.5f, 1f, 0, 0, Width, HeaderHeight);
        Title(header, key);
        var s = new Section(key, header, new List<GameObject>());
        sections.Add(s);
        return s;
    }

    /// <summary>A section title with a rule under it, centred at height <paramref name="y"/> of <paramref name="parent"/>.</summary>
    public static GameObject Header(Transform parent, string name, string title, float y)
    {
        var header = Ui.Rect(parent, name, 0, y, Width, HeaderHeight);
        Title(header, title);
        return header;
    }

    static void Title(GameObject header, string title)
    {
        var text = Ui.Text(Ui.Fill(header.Transform, "Text", 8, 10, 8, 0), title, 46, Palette.Ink, Platform.Rendering.TextAlign.MiddleLeft);
        text.BestFit = true;
        Ui.Image(Ui.Rect(header.Transform, "Rule", 0.5f, 0f, 0, 4, Width, 4), SpriteNames.White, Palette.PanelEdge);
    }

    /// <summary>Stacks headers and rows from the top and sizes the content to hold them.</summary>
    void Relayout()
    {
        float y = 0f;
        foreach (var s in sections)
        {
            Place(s.Header, ref y);
            foreach (var r in s.Rows) Place(r, ref y);
        }
        Content.SizeDelta = new Vector2(Content.SizeDelta.X, y);
    }

    static void Place(GameObject go, ref float y)
    {
        var rt = go.RectTransform;
        rt.AnchoredPosition = new Vector2(0, -y);
        y += rt.SizeDelta.Y + Gap;
    }
}
