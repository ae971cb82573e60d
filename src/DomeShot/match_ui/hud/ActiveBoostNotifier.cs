/*
 * Keeps a row of boost bubbles in step with the spells one character has running. Spell events
 * arrive as a character and an untyped object; OnExecute and OnUnexecute pass on those that carry
 * a BasicSpell, and CreateBubble and RemoveBubble then drop those of other characters. That filter
 * needs _character, which SetUpNotifier picks using _isPlayerNotifier, so OnGameStart has to run
 * first. Until a character is set, no event adds or removes a bubble.
 */
using configs.Constants;
using boosts;
using core.eventsystem;
using data.catalogue;
using match;
using platform.engine;
using platform.ui;

namespace match_ui.hud
{
    /// <summary>One side's row of bubbles on the score panel, one for each boost that side's character has running.</summary>
    public sealed class ActiveBoostNotifier : Behaviour
    {
        public enum BoostNotifierSide
        {
            Left = 0,
            Right = 1,
        }

        /// <summary>Makes one bubble inside the given row.</summary>
        public Func<RectTransform, ActiveBoostBubble> _bubbleTemplate;
        public RectTransform _horizontalGroup;
        public Image _bgImage;
        public BoostNotifierSide _side;
        private BasicCharacter _character;
        private bool _isPlayerNotifier;
        private readonly List<SpellId> _ignoreSpellList = new() { SpellId.AccurateShot };
        private readonly Subscriptions subs = new();

        public List<ActiveBoostBubble> ActiveBoostList { get; } = new();
        public BasicCharacter Character => _character;
        public bool IsPlayerNotifier => _isPlayerNotifier;
        public IReadOnlyList<SpellId> IgnoreSpellList => _ignoreSpellList;

        protected internal override void Awake() =>
            subs.On<(BasicCharacter, object)>(MagicSpellEvents.MAGIC_SPELL_EXECUTE, OnExecute)
                .On<(BasicCharacter, object)>(MagicSpellEvents.MAGIC_SPELL_UNEXECUTE, OnUnexecute)
                .On(GameEvents.GAME_COUNTDOWN_FINISH, OnGameStart)
                .On<SpellId>(MagicSpellEvents.ADD_MAGIC_SPELL_TO_IGNORE_LIST, UpdateSpellList);

        protected internal override void OnDestroy() => subs.Clear();

        public void OnGameStart()
        {
            bool playerOnRight = BaseGameManager.Instance?.PlayerSide ?? false;
            // Decides whose row this is: with the player on the right, the Right row is the
            // player's and the Left row is the opponent's; otherwise the reverse. Without a game
            // manager the player counts as being on the left.
            _isPlayerNotifier = playerOnRight ? _side == BoostNotifierSide.Right : _side == BoostNotifierSide.Left;
            // Spells added during an earlier match are dropped here, leaving the one entry the
            // list starts with.
            _ignoreSpellList.Clear();
            _ignoreSpellList.Add(SpellId.AccurateShot);
            // Sent last, so a listener receives this notifier with its side already decided.
            EventManager<ActiveBoostNotifier>.Invoke(BackButtonEvents.ACTIVE_BOOST_NOTIFIER_SET_UP, this);
        }

        public void SetUpNotifier(List<BasicCharacter> characters)
        {
            BasicCharacter player = BaseGameManager.Instance?.Player;
            if (_isPlayerNotifier)
            {
                _character = player;
                return;
            }
            if (characters == null) return;
            for (int i = 0; i < characters.Count; i++)
            {
                // The opponent is the first entry that is neither null nor the player; if there is
                // none, _character keeps its former value.
                if (characters[i] == null || characters[i] == player) continue;
                _character = characters[i];
                return;
            }
        }

        // The modifiers that hide the ball hide their boost from the opponent's row only.
        public void UpdateSpellList(SpellId id)
        {
            if (_side == BoostNotifierSide.Right) _ignoreSpellList.Add(id);
        }

        private void OnExecute((BasicCharacter, object) e)
        {
            if (e.Item2 is BasicSpell spell) CreateBubble(new KeyValuePair<BasicCharacter, BasicSpell>(e.Item1, spell));
        }

        private void OnUnexecute((BasicCharacter, object) e)
        {
            if (e.Item2 is BasicSpell spell) RemoveBubble(new KeyValuePair<BasicCharacter, BasicSpell>(e.Item1, spell));
        }

        public void CreateBubble(KeyValuePair<BasicCharacter, BasicSpell> boost)
        {
            if (boost.Key == null || boost.Key != _character || boost.Value == null) return;
            if (_ignoreSpellList.Contains(boost.Value.Id) || _bubbleTemplate == null || _horizontalGroup == null) return;
            // The background is lit for the first bubble of the row; RemoveBubble hides it again
            // with the last.
            if (ActiveBoostList.Count == 0) _bgImage?.GameObject.SetActive(true);
            ActiveBoostBubble bubble = _bubbleTemplate(_horizontalGroup);
            bubble.SetUpBoostBubble(boost.Value);
            // The bubble reads this flag in its Start, so it has to be set before Start runs.
            if (_side == BoostNotifierSide.Right) bubble.SetChangeChildOrder();
            ActiveBoostList.Add(bubble);
            bubble.StartAnimation();
        }

        public void RemoveBubble(KeyValuePair<BasicCharacter, BasicSpell> boost)
        {
            if (boost.Key == null || boost.Key != _character || boost.Value == null) return;
            for (int i = 0; i < ActiveBoostList.Count; i++)
            {
                ActiveBoostBubble bubble = ActiveBoostList[i];
                // Bubbles are matched by spell id, not by instance, and the loop stops at the
                // first match: with two bubbles of one id, one unexecute event removes the older
                // and leaves the other.
                if (bubble.Spell == null || bubble.Spell.Id != boost.Value.Id) continue;
                ActiveBoostList.RemoveAt(i);
                GameObject.Destroy(bubble.GameObject);
                break;
            }
            if (ActiveBoostList.Count == 0) _bgImage?.GameObject.SetActive(false);
        }
    }
}
