// Decides what a desktop does with an address the game wants opened: store links
// become the store's web page, web pages pass through, everything else is refused.
// Outside input only ever becomes one escaped http(s) address, never a command.
using FamilyErrands.Engine.Platform;

namespace FamilyErrands.Desktop.Platform;

public static class BrowserAddress
{
    public const string StoreLinkPrefix = "market://details?id=";

    /// <summary>Maps <paramref name="url"/> to the address a browser should show, or says why not.</summary>
    public static bool TryResolve(string url, string storeWebAddress, out string address, out string refusal)
    {
        if (url is null)
        {
            throw new ArgumentNullException(nameof(url), "Pass the address to open.");
        }
        if (storeWebAddress is null)
        {
            throw new ArgumentNullException(nameof(storeWebAddress), "Pass the store web address from the build settings.");
        }
        address = "";
        if (url.StartsWith(StoreLinkPrefix, StringComparison.Ordinal))
        {
            var packageIdentifier = url[StoreLinkPrefix.Length..];
            if (!PackageIdentifier.IsWellFormed(packageIdentifier))
            {
                refusal = "store link names a malformed package identifier";
                return false;
            }
            url = storeWebAddress + packageIdentifier;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            refusal = "not an absolute address";
            return false;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            refusal = $"the scheme \"{uri.Scheme}\" is not opened on this platform";
            return false;
        }
        address = uri.AbsoluteUri;
        refusal = "";
        return true;
    }
}
