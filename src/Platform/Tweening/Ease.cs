namespace WordWheel.Platform.Tweening;

/// <summary>The standard easing curves. An enum, so choosing one allocates nothing.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,
    /// <summary>Odd loops play backwards.</summary>
    Yoyo,
    /// <summary>Each loop continues from where the last one ended.</summary>
    Incremental,
}

/// <summary>Life of a tween handle. Complete and Killed are final.</summary>
public enum TweenState { Waiting, Running, Complete, Killed }

public enum RotateMode
{
    /// <summary>Per axis the shortest way, never more than 180 degrees.</summary>
    Fast,
    /// <summary>Straight from the start angles to the end angles, however far.</summary>
    FastBeyond360,
    /// <summary>The end angles are added to the current local angles.</summary>
    LocalAxisAdd,
    /// <summary>The end angles are added to the current world angles.</summary>
    WorldAxisAdd,
}

public enum PathType { Linear, CatmullRom }

/// <summary>Only full 3D is needed: the path moves on all three axes and never turns the object.</summary>
public enum PathMode { Full3D }
