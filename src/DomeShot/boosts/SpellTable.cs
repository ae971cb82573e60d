using bots;
using bots.decks;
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

        /// <summary>The boosts the game has, each with the bot's deck for it.</summary>
        public SpellTable()
        {
            Set(SpellId.AccurateShot, Of<boosts.AccurateShot>(static (bot, spell) => new AccurateShotConditionsDeck(bot, spell)));
            Set(SpellId.BigGates, Of<GatesEnlargeBoost>(static (bot, spell) => new BigGatesConditionsDeck(bot, spell)));
            Set(SpellId.MultipleBalls, Of<MultipleBallsBoost>(static (bot, spell) => new BallClonesConditionsDeck(bot, spell)));
            Set(SpellId.BigPlayer, Of<EnlargePlayerBoost>(static (bot, spell) => new BigPlayerConditionsDeck(bot, spell)));
            Set(SpellId.AiGoalkeeper, Of<GoalkeeperBoost>(static (bot, spell) => new GoalKeeperCloneConditionsDeck(bot, spell)));
            Set(SpellId.SmallGates, Of<GatesReduceBoost>(static (bot, spell) => new SmallGatesConditionsDeck(bot, spell)));
            Set(SpellId.InvisiblePlayer, Of<InvisiblePlayerBoost>(static (bot, spell) => new InvisiblePlayerConditionsDeck(bot, spell)));
            Set(SpellId.SmallPlayer, Of<ReducePlayerBoost>(static (bot, spell) => new SmallPlayerConditionsDeck(bot, spell)));
            Set(SpellId.SwapMovementButtons, Of<ChangeMoveButtonsBoost>(static (bot, spell) => new SwapMovementConditionsDeck(bot, spell)));
            Set(SpellId.BigBall, Of<BallEnlargeBoost>(static (bot, spell) => new BigBallConditionsDeck(bot, spell)));
            Set(SpellId.InvisibleBall, Of<InvisibleBallBoost>(static (bot, spell) => new InvisibleBallConditionsDeck(bot, spell)));
            Set(SpellId.SmallBall, Of<BallReduceBoost>(static (bot, spell) => new SmallBallConditionsDeck(bot, spell)));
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
