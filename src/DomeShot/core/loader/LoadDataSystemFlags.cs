namespace core.loader
{
    public partial class LoadDataSystem
    {
        /// <summary>The critical loaders have run and the after-load set-up is done; saving and many features wait for it.</summary>
        public static bool AllAssetsLoaded { get; internal set; }
    }
}
