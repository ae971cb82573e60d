using core.loader;
using platform.engine;
using platform.storage;

namespace data.save
{
    /// <summary>
    /// One write for a reward and the record that says it was taken. The reward lands in the saved records, the
    /// record is a preference, and the aggregate save is itself the preference "Save": inside the scope the
    /// preferences wait, and its end puts the aggregate save into the store and writes the store once, as a
    /// purchase and its ledger entry go. A claim killed before that write is still open at the next start; one
    /// killed after it is paid.
    /// </summary>
    public static class ClaimSave
    {
        /// <summary>Holds the preference writes until the returned scope is disposed, then writes the game once.</summary>
        public static IDisposable Begin() => new Scope(Preferences.HoldSaves());

        /// <summary>
        /// The aggregate save with every pending preference. Before loading has finished the aggregate save is not
        /// written (it carries the version the loading compares against): the preferences go alone and the save is
        /// owed, written by <see cref="WriteOwed"/> as soon as loading finishes.
        /// </summary>
        public static void Write()
        {
            SavedData saved = SavedData.Current;
            if (saved != null && LoadDataSystem.AllAssetsLoaded)
            {
                saved.Save();
                return;
            }
            if (saved != null) EngineRuntime.Current.GetOrCreate(static () => new Owed()).Save = true;
            Preferences.Save();
        }

        /// <summary>Called once loading has finished: writes the save a claim made during the start-up could not.</summary>
        public static void WriteOwed()
        {
            Owed owed = EngineRuntime.CurrentOrNull?.Get<Owed>();
            if (owed == null || !owed.Save) return;
            owed.Save = false;
            Write();
        }

        private sealed class Owed
        {
            public bool Save;
        }

        private sealed class Scope : IDisposable
        {
            private IDisposable hold;

            public Scope(IDisposable hold) => this.hold = hold;

            public void Dispose()
            {
                IDisposable h = hold;
                hold = null;
                if (h == null) return;
                h.Dispose();
                if (!Preferences.SavesHeld(EngineRuntime.Current)) Write();
            }
        }
    }
}
