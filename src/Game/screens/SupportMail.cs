using System.Globalization;
using System.Net;

namespace WordWheel.Game.Screens;

/// <summary>The support mail link: a fixed subject and a body with the app version and device model.</summary>
public static class SupportMail
{
    const string Rule = "----------------------------------";

    /// <summary>Form-encodes the text, then writes spaces as %20 (mail apps show a "+" literally).</summary>
    public static string Escape(string text) => WebUtility.UrlEncode(text).Replace("+", "%20");

    public static string Body(string model, string version) => string.Format(CultureInfo.InvariantCulture,
        "\n\n" + Rule + "\nID:{0}\nUUID:{4}\nADID:{5}\nSPID:{6}-{7}-{8}-{9}-{10}\nVersion:{3}\nModel:{1}({2})\n" + Rule + "\n",
        "", model, "0", version, "", "", 0, 0, 0, 0, 0);

    /// <summary>
    /// The mailto: link. An address that is not one mail address (a ?, &amp; or line break would add
    /// fields or recipients) is left out with a log line, so the link names no one and will not open.
    /// </summary>
    public static string Link(string address, string model, string version)
    {
        address = (address ?? "").Trim();
        if (!WordWheel.Platform.Device.UrlPolicy.IsMailAddress(address))
        {
            WordWheel.Platform.Core.Log.Line("Support address is not a single mail address; the mail link is made without it");
            address = "";
        }
        return "mailto:" + address + "?subject=" + Escape("ID " + "") + "&body=" + Escape(Body(model, version));
    }
}
