using System.Diagnostics;
using Panko.Platform;

namespace Panko.game;

/// <summary>The desktop's stand-ins for the phone's services: opening web addresses and the web settings.</summary>
public static class systemove_sluzby
{
    /// <summary>Where the cross-promotion icon is downloaded from; empty means no icon.</summary>
    public static string ikona_endpoint = ikona_endpoint_z_prostredia;

    /// <summary>The maker's social page.</summary>
    public static string socialna_stranka = socialna_stranka_z_prostredia;

    /// <summary>The privacy page the consent panel's POLICY opens; empty hides the button.</summary>
    public static string stranka_sukromia = stranka_sukromia_z_prostredia;

    // they come from the environment, so a build carries no address of its own
    internal static string ikona_endpoint_z_prostredia => Environment.GetEnvironmentVariable("PANKO_ICON_URL") ?? "";
    internal static string socialna_stranka_z_prostredia => Environment.GetEnvironmentVariable("PANKO_SOCIAL_URL") ?? "";
    internal static string stranka_sukromia_z_prostredia => Environment.GetEnvironmentVariable("PANKO_PRIVACY_URL") ?? "";

    /// <summary>Opens an address with the system; tests replace it.</summary>
    public static Action<string> otvarac = otvor_systemom;

    /// <summary>True for absolute http or https addresses: nothing else is ever handed to the system.</summary>
    public static bool bezpecna_adresa(string url) => webova_adresa(url) != null;

    // the parsed address: the system gets the URI as .NET understood it, never the raw text
    static Uri webova_adresa(string url)
        => Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps) && !string.IsNullOrEmpty(u.Host) ? u : null;

    /// <summary>Opens <paramref name="url"/> when it is a web address; false (and a log line) otherwise.</summary>
    public static bool otvor_url(string url)
    {
        var u = webova_adresa(url);
        if (u == null)
        {
            Log.Error("neotvaram adresu (iba http a https): " + Log.Printable(url));
            return false;
        }
        otvarac(u.AbsoluteUri);
        return true;
    }

    internal static void otvor_systemom(string url)
    {
        try
        {
            var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            var psi = new ProcessStartInfo(opener) { UseShellExecute = false };
            psi.ArgumentList.Add(url);
            Process.Start(psi)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error("adresu sa nepodarilo otvorit: " + e.Message);
        }
    }
}
