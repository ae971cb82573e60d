using bots;
using core.logging;
using data.catalogue;
using match;
using platform.engine;

namespace boosts
{
    /// <summary>
    /// Which spell component and which bot deck each boost id brings. An id without an entry attaches nothing.
    /// The table belongs to the run, so a match can be played with the boosts it lists.
    /// </summary>
    public sealed class SpellTable
    {
        public sealed class Entry
        {
            public Type SpellClass;
            public Func<GameObject, BasicSpell> TakeOrAdd;
            /// <summary>The bot's deck for the boost; none while the boost has no deck.</summary>
            public Func<BasicCharacter, BasicSpell, BaseBoostConditionsDeck> CreateDeck;
        }

        private readonly Dictionary<SpellId, Entry> _entries = new();

        public static SpellTable Current => EngineRuntime.Current.GetOrCreate(static () => new SpellTable());

        /// <summary>The boosts the game has; the bot's decks join later.</summary>
        public SpellTable()
        {
            Set(SpellId.BigGates, Of<GatesEnlargeBoost>());
            Set(SpellId.MultipleBalls, Of<MultipleBallsBoost>());
            Set(SpellId.BigPlayer, Of<EnlargePlayerBoost>());
            Set(SpellId.AiGoalkeeper, Of<GoalkeeperBoost>());
            Set(SpellId.SmallGates, Of<GatesReduceBoost>());
            Set(SpellId.InvisiblePlayer, Of<InvisiblePlayerBoost>());
            Set(SpellId.SmallPlayer, Of<ReducePlayerBoost>());
            Set(SpellId.SwapMovementButtons, Of<ChangeMoveButtonsBoost>());
            Set(SpellId.BigBall, Of<BallEnlargeBoost>());
            Set(SpellId.InvisibleBall, Of<InvisibleBallBoost>());
            Set(SpellId.SmallBall, Of<BallReduceBoost>());
        }

        public static Entry Of<TSpell>(Func<BasicCharacter, BasicSpell, BaseBoostConditionsDeck> createDeck = null)
            where TSpell : BasicSpell, new() => new()
        {
            SpellClass = typeof(TSpell),
            TakeOrAdd = static go => go.GetComponent<TSpell>() ?? go.AddComponent<TSpell>(),
            CreateDeck = createDeck,
        };

        public void Set(SpellId id, Entry entry) => _entries[id] = entry;

        /// <summary>The entry of a boost id (2 to 12); none, with a log line, for an id that brings no spell.</summary>
        public Entry Find(SpellId id)
        {
            if (id >= SpellId.BigGates && id <= SpellId.SmallBall && _entries.TryGetValue(id, out Entry entry)) return entry;
            CustomLog.Send("Spell " + id + " attaches nothing");
            return null;
        }

        /// <summary>The accurate shot's entry, only for its deck; the shot itself sits on every character already.</summary>
        public Entry AccurateShot => _entries.TryGetValue(SpellId.AccurateShot, out Entry entry) ? entry : null;
    }
}
