using WordWheel.Platform.Core;

namespace NetAndNoti;

/// <summary>The event servers' constants. Host names are settings; the addresses are built from them on each use.</summary>
public static class NetConfig
{
    public const int GameId = 49;
    public const int Port = 7070;

    public const string Api_Regist = "/api/device";
    public const string Api_GameStart = "/api/event/gamestart";
    public const string Api_PassLevel = "/api/event/pass";
    public const string Param_DeviceId = "device_id";
    public const string Param_GameId = "game_id";
    public const string Param_Data = "data";
    public const string LevelType_Step = "by_step";
    public const int SuccessCode = 200;
    public const int FailCode = 403;

    public const string Api_Regist_SP = "/menu/";
    public const string Api_GameStart_SP = "/start_game/";
    public const string Api_PassLevel_SP = "/event_coin/";
    public const string Param_DeviceId_SP = "deviceID";
    public const string Param_GameId_SP = "gameID";
    public const string Param_Country = "country";
    public const string Country_Unknow = "Unknow";
    public const string Country_America = "America/Noronha";
    public const string Country_Europe = "Europe/London";

    /// <summary>The main servers, in settings order: "http://host:7070". Hosts that are not plain host names are left out.</summary>
    public static List<string> Urls
    {
        get
        {
            var list = new List<string>();
            foreach (var host in AppSettings.Current.EventServerHosts)
                if (BaseUrl(host, Port) is { } url) list.Add(url);
            return list;
        }
    }

    /// <summary>The further server: "http://host", or empty when unset or not a plain host name.</summary>
    public static string Url_SP => BaseUrl(AppSettings.Current.FurtherEventServerHost, null) ?? "";

    /// <summary>
    /// "http://" + host, with ":" + port unless the host names its own port (for servers on other
    /// ports, test servers among them). Null when the text is empty or would add a path, a query or
    /// credentials to the address.
    /// </summary>
    public static string? BaseUrl(string? host, int? port)
    {
        if (string.IsNullOrWhiteSpace(host)) return null;
        host = host.Trim();
        foreach (var ch in host)
            if (!(char.IsAsciiLetterOrDigit(ch) || ch is '.' or '-' or ':')) return null;
        var parts = host.Split(':');
        if (parts.Length > 2 || parts[0].Length == 0) return null;
        if (Uri.CheckHostName(parts[0]) is not (UriHostNameType.Dns or UriHostNameType.IPv4)) return null;
        if (parts.Length == 2)
        {
            if (!int.TryParse(parts[1], out var own) || own is < 1 or > 65535) return null;
            return $"http://{parts[0]}:{own}";
        }
        return port is { } p ? $"http://{host}:{p}" : $"http://{host}";
    }
}
