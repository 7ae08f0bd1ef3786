using System.Numerics;
using WordWheel.Platform.Core;

namespace WordWheel.Game.Util;

/// <summary>Turns its object to a new random wind direction every few seconds.</summary>
public sealed class WindZoneRandomDirection : Component
{
    float timer;
    float randdomTime = 5f;

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer <= randdomTime) return;
        var rand = Scene.Random;
        randdomTime = rand.Range(2, 5);
        int a = rand.Range(30, 120);
        int b = rand.Range(0, 360);
        Transform.LocalEulerAngles = new Vector3(a, b, 0f);
        timer = 0f;
    }
}
