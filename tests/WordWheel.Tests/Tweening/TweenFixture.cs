using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Tests.Tweening;

/// <summary>A fresh scene stepped in exact binary fractions of a second, so timings compare exactly.</summary>
internal sealed class TweenFixture
{
    public const float Frame = 0.125f;

    public readonly Scene Scene = new(7);

    public GameObject Make(string name = "x") => new(name, Scene);

    public void Run(float seconds, float frame = Frame)
    {
        for (float t = 0; t < seconds - 1e-6f; t += frame) Scene.Step(frame);
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
