using platform.engine;

namespace data.catalogue
{
    /// <summary>The player's saved stock of boosters, as the booster items read and change it.</summary>
    public interface IBoostStock
    {
        int GetAmount(SpellId id);
        void SetAmount(SpellId id, int amount);
        void AddAmount(SpellId id, int amount);
        void Spend(SpellId id);
        bool CanUse(SpellId id);
        void SetCanUse(SpellId id, bool canUse);
        bool IsOpen(SpellId id);
        void SetOpen(SpellId id, bool isOpen);
    }

    /// <summary>Which characters the player owns, by catalogue index.</summary>
    public interface IOwnedCharacters
    {
        bool OwnsCharacter(int characterIndex);
    }

    /// <summary>
    /// Where catalogue items reach the saved data. Items hold no saved state themselves; the saved-data store
    /// installs its records here when it starts, for the current run.
    /// </summary>
    public static class CatalogueSaveLinks
    {
        private sealed class Links { public IBoostStock Boosts; public IOwnedCharacters Characters; }

        private static Links S => EngineRuntime.Current.GetOrCreate(static () => new Links());

        public static IBoostStock Boosts { get => S.Boosts; set => S.Boosts = value; }
        public static IOwnedCharacters Characters { get => S.Characters; set => S.Characters = value; }
    }
}
