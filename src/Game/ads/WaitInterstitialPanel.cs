/*
 * Callers ask IsAllow first, then start UpdateCountdown, which shows the object and resets both
 * pacing measures, the stored count and the time mark. Update then drains the fill frame by frame,
 * and at zero hides the object and runs the callback. Awake must have run first, since it
 * publishes the instance and reads the count.
 */
using WordWheel.Platform.Core;
using WordWheel.Platform.UI;

namespace WordWheel.Game.Ads;

/// <summary>
/// A "3, 2, 1" overlay with a draining radial fill before an interstitial, and the pacing gate that
/// says whether an interstitial opportunity may be used. The counter survives restarts.
/// </summary>
public sealed class WaitInterstitialPanel : Component
{
    const string IndexKey = "WaitInterstitialIndex";

    public Text? text;
    public Image? image;
    public bool isRun;
    public Action? callback;
#pragma warning disable IDE1006 // the name its callers use
    public static WaitInterstitialPanel? instance
    {
        get => SceneServices.Current.Find<WaitInterstitialPanel>();
        set => SceneServices.Current.Put(value);
    }
#pragma warning restore IDE1006
    public int nindex = 4;
    public float interstialLasttime;
    public int allowState;

    float fill = 1f;

    protected override void Awake()
    {
        instance = this;
        nindex = Scene.Services.Store.GetInt(IndexKey, 4);
        interstialLasttime = 0f;
    }

    protected override void Start() => GameObject.SetActive(false);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Each call with isok true uses up one count and stores it, whichever rule allowState selects.
    /// In state 0, a count of 4 goes 3, 2, 1, 0, so the fourth call is the first allowed, and later
    /// ones stay allowed until a countdown resets it.
    /// </summary>
    public bool IsAllow(bool isok)
    {
        if (!isok) return false;
        nindex--;
        Scene.Services.Store.SetInt(IndexKey, nindex);
        return allowState switch
        {
            1 => (float)Time.RealtimeSinceStartup - interstialLasttime >= 30f,
            0 => nindex <= 0,
            _ => true,
        };
    }

    public void UpdateCountdown(Action? cb)
    {
        GameObject.SetActive(true);
        isRun = true;
        SetText("3");
        SetFill(1f);
        callback = cb;
        nindex = 4;
        Scene.Services.Store.SetInt(IndexKey, nindex);
        interstialLasttime = (float)Time.RealtimeSinceStartup;
    }

    protected override void Update()
    {
        if (!isRun) return;
        // At 0.3 a second the fill empties in about 3.3 seconds, showing "2" after about 1.3 and
        // "1" after about 2.3.
        SetFill(fill - 0.3f * Time.DeltaTime);
        if (fill <= 0f)
        {
            // Stopping and hiding come before the callback, so a callback that starts another
            // countdown keeps it running and visible.
            isRun = false;
            GameObject.SetActive(false);
            var cb = callback;
            cb?.Invoke();
            return;
        }
        if (fill <= 0.3f) SetText("1");
        else if (fill <= 0.6f) SetText("2");
    }

    public float FillAmount => fill;

    void SetFill(float value)
    {
        fill = value;
        if (image != null) image.FillAmount = Math.Max(0f, value);
    }

    void SetText(string value)
    {
        if (text != null) text.Value = value;
    }
}
