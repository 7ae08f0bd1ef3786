/*
 * Posts the game start and passed levels to the configured event servers, with one coroutine per
 * server and event. Awake publishes the component and sets the device id, Start sends the game
 * start, and SendLevelPassEvent is called later for each pass. Main servers go through MainEvent
 * and the further server through SendNewUrlEvent; both wait for the answer, log it and may follow
 * with a registration post. They share DeviceId and read it when a form is built, so an id that
 * arrives late changes only later posts.
 */
using System.Globalization;
using WordWheel.Game;
using WordWheel.Platform.Core;
using WordWheel.Platform.Device;
using WordWheel.Platform.Net;

namespace NetAndNoti;

/// <summary>
/// Reports the game start and level passes to the event servers. Fire-and-forget: answers are only
/// logged, and a main server's 403 registers the device there. Nothing is queued or retried.
/// </summary>
public sealed class NetworkManager : Component
{
    public static NetworkManager? Agent
    {
        get => SceneServices.Current.Find<NetworkManager>();
        set => SceneServices.Current.Put(value);
    }

    public string DeviceId = "";
    public bool isGetAdId;

    // Handed over by the host through the scene builder, before the scene loads.
    public IFormPoster? Poster;
    public IDevice? Device;

    /// <summary>
    /// Keeps the no-hosts log line to one per component, however often IsConfigured is asked.
    /// </summary>
    bool toldNotConfigured;

    protected override void Awake()
    {
        Agent = this;
        if (Poster == null || Device == null)
            throw new InvalidOperationException("NetworkManager woke without its poster and device; wire them before it wakes");
        // The unique id first, so an answer that comes at once is not overwritten by it.
        DeviceId = Device.UniqueId;
        // Set before the request is made, so the waits on this flag pass at once and an event sent
        // before the answer carries the unique id.
        isGetAdId = true;
        Device.RequestAdvertisingId(SetAdId);
    }

    protected override void Start()
    {
        var settings = Scene.Services.Settings;
        // Blank entries pass silently; only a filled-in host that BaseUrl rejects is logged,
        // without its text.
        foreach (var host in settings.EventServerHosts)
            if (!string.IsNullOrWhiteSpace(host) && NetConfig.BaseUrl(host, NetConfig.Port) == null)
                Log.Line("Event server host ignored: not a plain host name");
        if (!string.IsNullOrWhiteSpace(settings.FurtherEventServerHost) && NetConfig.Url_SP.Length == 0)
            Log.Line("Further event server host ignored: not a plain host name");
        if (!IsConfigured()) return;
        StartCoroutine(SendGameStartEvent());
    }

    protected override void OnDestroy()
    {
        if (Agent == this) Agent = null;
    }

    public string GetAdId() => DeviceId;

    /// <summary>The advertising id replaces the device id only when there is one; an empty or zeroed id keeps the known one.</summary>
    public void SetAdId(string advertisingId, bool trackingEnabled, string errorMsg)
    {
        isGetAdId = true;
        if (IsUsableAdId(advertisingId)) DeviceId = advertisingId;
        else Log.Line("Advertising id unavailable; keeping the device id");
    }

    /// <summary>
    /// Does nothing without a usable host or while the component is inactive. The further server
    /// gets only the device and game ids; the level details go to the main servers alone.
    /// </summary>
    public void SendLevelPassEvent(string lvType, int levelIndex = 0, bool isBoss = false, int scoreGet = 0)
    {
        if (!IsConfigured() || !IsActiveAndEnabled) return;
        if (NetConfig.Url_SP.Length > 0) StartCoroutine(SendNewUrlEvent(NetConfig.Api_PassLevel_SP));
        foreach (var url in NetConfig.Urls) StartCoroutine(SendLevelPass(url, lvType, levelIndex, isBoss, scoreGet));
    }

    IEnumerator<object?> SendGameStartEvent()
    {
        if (NetConfig.Url_SP.Length > 0) StartCoroutine(SendNewUrlEvent(NetConfig.Api_GameStart_SP));
        foreach (var url in NetConfig.Urls)
        {
            StartCoroutine(SendGameStart(url));
            // Hands control back between main servers, so their posts start one scheduler step
            // apart.
            yield return null;
        }
    }

    IEnumerator<object?> SendGameStart(string url)
    {
        if (!isGetAdId) yield return new WaitUntil(() => isGetAdId);
        yield return MainEvent(url, NetConfig.Api_GameStart, "{}");
    }

    IEnumerator<object?> SendLevelPass(string url, string lvType, int lvIndex, bool isboss, int scoreGet)
    {
        if (!isGetAdId) yield return new WaitUntil(() => isGetAdId);
        var data = new LevelEventData { level_type = lvType ?? "", score = scoreGet, level_index = lvIndex, is_boss = isboss };
        yield return MainEvent(url, NetConfig.Api_PassLevel, data.ToJson());
    }

    /// <summary>
    /// Callers yield this enumerator, so they finish only after it does. A 403 leads to a
    /// registration post on the same server; 200, 500 or the 0 of an unanswered post ends here. The
    /// event is not posted again after registering.
    /// </summary>
    IEnumerator<object?> MainEvent(string url, string api, string data)
    {
        var post = Poster!.Post(url + api, Fields(
            (NetConfig.Param_DeviceId, DeviceId),
            (NetConfig.Param_GameId, NetConfig.GameId.ToString(CultureInfo.InvariantCulture)),
            (NetConfig.Param_Data, data)));
        yield return new WaitUntil(() => post.IsDone);
        LogAnswer(post);
        if (post.StatusCode != NetConfig.FailCode) yield break;
        var regist = Poster.Post(url + NetConfig.Api_Regist, Fields((NetConfig.Param_DeviceId, DeviceId)));
        yield return new WaitUntil(() => regist.IsDone);
        LogAnswer(regist);
    }

    /// <summary>
    /// Unlike MainEvent, anything but 200 leads to registration here, status 0 included. The
    /// address is read once, so both posts go to the same server even if the settings change during
    /// the wait.
    /// </summary>
    IEnumerator<object?> SendNewUrlEvent(string eventApi)
    {
        if (!isGetAdId) yield return new WaitUntil(() => isGetAdId);
        var url = NetConfig.Url_SP;
        var post = Poster!.Post(url + eventApi, Fields(
            (NetConfig.Param_DeviceId_SP, DeviceId),
            (NetConfig.Param_GameId_SP, NetConfig.GameId.ToString(CultureInfo.InvariantCulture))));
        yield return new WaitUntil(() => post.IsDone);
        LogAnswer(post);
        if (post.StatusCode == NetConfig.SuccessCode) yield break;
        var regist = Poster.Post(url + NetConfig.Api_Regist_SP, Fields(
            (NetConfig.Param_DeviceId_SP, DeviceId),
            (NetConfig.Param_Country, NetConfig.Country_Unknow)));
        yield return new WaitUntil(() => regist.IsDone);
        LogAnswer(regist);
    }

    /// <summary>
    /// One usable host of either kind is enough. The addresses are rebuilt from the settings on
    /// each call, so the result follows their current values.
    /// </summary>
    bool IsConfigured()
    {
        if (NetConfig.Urls.Count > 0 || NetConfig.Url_SP.Length > 0) return true;
        if (!toldNotConfigured)
        {
            toldNotConfigured = true;
            Log.Line("Event servers: no hosts set; nothing is sent");
        }
        return false;
    }

    static void LogAnswer(FormPost post)
    {
        // Without an answer the status is 0: say why (refused, reset, timed out...).
        Log.Line("Code: " + post.StatusCode + "    URL: " + post.Url + (post.Error.Length > 0 ? "    (" + HttpFormPoster.ForLog(post.Error) + ")" : ""));
        Log.Line("TEXT: " + HttpFormPoster.ForLog(post.Text));
    }

    /// <summary>
    /// Needs at least one character other than '0' and '-': "0000-0000" is refused, "0000-0001" is
    /// accepted.
    /// </summary>
    static bool IsUsableAdId(string? id) =>
        !string.IsNullOrWhiteSpace(id) && id.Any(static c => c != '0' && c != '-');

    /// <summary>
    /// Keeps the argument order and turns a null value into an empty string, so its key stays in
    /// the form.
    /// </summary>
    static List<KeyValuePair<string, string>> Fields(params (string Key, string Value)[] fields) =>
        fields.Select(static f => new KeyValuePair<string, string>(f.Key, f.Value ?? "")).ToList();
}
