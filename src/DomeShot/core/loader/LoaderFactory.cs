namespace core.loader
{
    public static class LoaderFactory
    {
        /// <summary>A new <typeparamref name="T"/> as a loader, or null when <typeparamref name="T"/> is no loader.</summary>
        public static ILoader GetLoader<T>() where T : new() => new T() as ILoader;
    }
}
