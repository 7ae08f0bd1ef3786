using System.Numerics;
using WordWheel.Game.Content;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Screens;

/// <summary>One theme's page: a button per chapter.</summary>
public sealed class UIThemePage : Component
{
    public UIChaptersItem ChaptersItem = null!;
    public ThemeConfig Theme = new();
    public int ThemeIndex;
    /// <summary>Where the chapter buttons go (the page's layout group); the page itself if not set.</summary>
    public Transform? List;

    protected override void Start()
    {
        var list = List ?? Transform;
        foreach (var child in list.Children.ToArray()) Scene.Destroy(child.GameObject);
        for (int i = 0; i < Theme.ChaptersList.Count; i++)
        {
            var go = Scene.Instantiate(ChaptersItem.GameObject, list, worldPositionStays: false);
            var item = go.GetComponent<UIChaptersItem>()!;
            item.ChaptersIndex = i;
            item.Chapters = Theme.ChaptersList[i];
            item.ThemeIndex = ThemeIndex;
            go.Transform.LocalScale = Vector3.One;
            go.SetActive(true);
        }
    }
}
