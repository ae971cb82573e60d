using platform.engine;
using platform.services;

namespace ui.dialogs.rateDialog
{
    /// <summary>The game's page in the store, a fixed address of the build's links file; only a secure web address is opened.</summary>
    public static class StorePage
    {
        public static string Address => DialogLinks.BuiltIn.StoreUrl;

        public static bool Open() => Open(Address);

        public static bool Open(string url)
        {
            if (!Uri.TryCreate(url, UriKind.Absolute, out Uri uri) || uri.Scheme != Uri.UriSchemeHttps)
            {
                EngineLog.Warning("Store page not opened: its address is not an https address.");
                return false;
            }
            return ServiceRegistry.Current.Bridge.OpenUrl(uri.AbsoluteUri);
        }
    }
}
