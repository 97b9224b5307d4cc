// Hands an address to the platform: store links to the store, web pages to the browser.
namespace FamilyErrands.Engine.Platform;

public interface IUrlOpener
{
    /// <summary>Opens the address and returns at once; refused addresses are logged, never thrown.</summary>
    void Open(string url);
}
