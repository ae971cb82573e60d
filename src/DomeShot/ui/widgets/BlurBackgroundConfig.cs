/*
 * Asks the running engine for a holder that loads the config asset when it is first created, so
 * the default picture is read once per runtime and then shared.
 */
using data.configs;
using platform.engine;

namespace Blur
{
    /// <summary>The picture a background shows before its screen was ever captured.</summary>
    public sealed class BlurBackgroundConfig
    {
        public const string FileName = "blurBackgroundConfig";

        public string DefaultPicture;

        private sealed class Holder
        {
            public readonly BlurBackgroundConfig Config = ConfigAssets.LoadOrEmpty<BlurBackgroundConfig>(FileName);
        }

        public static BlurBackgroundConfig Current => EngineRuntime.Current.GetOrCreate(static () => new Holder()).Config;
    }
}
