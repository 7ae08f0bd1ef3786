/*
 * Builds a load for timing Scene.Step: objects under one root, where the index alone decides each
 * one's place, component and tweens, so equal counts give equal set-ups.
 */
using System.Numerics;
using WordWheel.Platform.Core;
using WordWheel.Platform.Tweening;

namespace WordWheel.Bench;

/// <summary>A scene of a few hundred objects with endless tweens and a per-frame component, stepped headless.</summary>
public static class PlatformScene
{
    sealed class Spinner : Component
    {
        protected internal override void Update() => Transform.LocalEulerAngles += new Vector3(0, 0, 90f * Time.DeltaTime);
    }

    public static Scene Build(int objects)
    {
        var scene = new Scene(7);
        var root = new GameObject("root", scene);
        for (int i = 0; i < objects; i++)
        {
            var go = new GameObject("o" + i, root.Transform);
            // Integer division fills rows of 20: i = 45 sits at x 5, y 2.
            go.Transform.LocalPosition = new Vector3(i % 20, i / 20, 90);
            if (i % 2 == 0) go.AddComponent<Spinner>();
            // Durations of 0.5 to 0.9 s spread the reversals over different frames.
            go.Transform.DOLocalMoveY(go.Transform.LocalPosition.Y + 1, 0.5f + i % 5 * 0.1f).SetLoops(-1, LoopType.Yoyo);
            if (i % 3 == 0) go.Transform.DOScale(1.2f, 0.3f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        scene.Load();
        return scene;
    }
}
