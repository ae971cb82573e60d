using core.loader;
using platform.engine;

namespace data.save
{
    /// <summary>
    /// Writes the aggregate save when the application is paused, loses focus or quits, once everything has loaded
    /// (<see cref="LoadDataSystem.AllAssetsLoaded"/>). Each of the three saves on its own, so a pause that also
    /// takes the focus saves twice. The start-up object carries it for the whole run.
    /// </summary>
    public sealed class SaveOnApplicationEvents : Behaviour
    {
        public const string ObjectName = "Saved Data";

        public SavedData Registry { get; set; }

        /// <summary>A lasting object that saves <paramref name="registry"/> at those moments.</summary>
        public static SaveOnApplicationEvents Create(SavedData registry)
        {
            var holder = new GameObject(ObjectName);
            GameObject.DontDestroyOnLoad(holder);
            SaveOnApplicationEvents saver = holder.AddComponent<SaveOnApplicationEvents>();
            saver.Registry = registry;
            return saver;
        }

        protected internal override void OnApplicationPause(bool paused)
        {
            if (paused) TrySave();
        }

        protected internal override void OnApplicationFocus(bool focused)
        {
            if (!focused) TrySave();
        }

        protected internal override void OnApplicationQuit() => TrySave();

        private void TrySave()
        {
            if (LoadDataSystem.AllAssetsLoaded) Registry?.Save();
        }
    }
}
