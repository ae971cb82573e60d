/*
 * Binds the player's boosts to the buttons that BoostPanelScreen placed, and moves the column away
 * when a match ends. SetUpBoostButtons is the entry point: it drops the last match's bindings,
 * restores the column's position, then pairs spells with buttons by index. From then on events
 * drive the panel: the back button unbinds and hides the buttons, while the final whistle or a
 * leaving opponent slides the column out. The column's home position is stored at the first slide
 * and reused by each later filling.
 */
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using platform.engine;
using platform.tween;
using platform.ui;

namespace boosts
{
    /// <summary>
    /// The booster column of the match screen: one placed button per boost the player's character carries, filled at
    /// match start, slid out of view at the final whistle and put back by the next filling.
    /// </summary>
    public sealed class BoostPanelVertical : Behaviour
    {
        /// <summary>
        /// A target local x, not a distance. The column stands at the right edge, so a large
        /// positive x carries it out past that edge.
        /// </summary>
        public const float LEFT_OFFSET = 750f;
        public const float DURATION = 0.75f;
        public const float OPPONENT_LEAVE_DURATION = 1.5f;

        /// <summary>
        /// Every button that exists, used or not. _boostList holds only those bound this match and
        /// is filled from the front, so an index means the same button in both.
        /// </summary>
        public readonly List<BoostButtonController> _placedButtons = new();
        public RectTransform _boostButtonsParent;
        public RectTransform _firstBoostRect;
        public VerticalLayoutGroup _verticalLayoutGroup;

        private readonly List<BasicSpell> _spellList = new();
        private readonly List<BoostButtonController> _boostList = new();
        private Vector3 _parentLocalPosition;
        /// <summary>
        /// True once _parentLocalPosition holds the home position. It is not reset, so the first
        /// stored position serves all later matches.
        /// </summary>
        private bool _saveParentLocalPosition;
        private bool _isAvailableBoosters;
        private Tween _slide;
        private Action<BoostButtonController> _onSpellActivation;
        private readonly Subscriptions _subs = new();

        public IReadOnlyList<BoostButtonController> BoostList => _boostList;
        public RectTransform FirstBoostRect => _firstBoostRect;
        public bool IsAvailableBoosters => _isAvailableBoosters;

        protected internal override void Awake()
        {
            // One stored delegate serves for hooking and unhooking, so a new match does not create
            // another for each button.
            _onSpellActivation = OnSpellActivation;
            _subs.On(BackButtonEvents.BACK_BUTTON_CLICK, OnBackButton)
                .On(GoalControllerEvents.FINAL_WHISTLE, OnFinalWhistle)
                .On(ClassEvents.OPPONENT_LEAVE_MATCH, OnOpponentLeave);
        }

        protected internal override void OnDestroy()
        {
            _subs.Clear();
            // A slide still running would go on moving a column that is being destroyed.
            _slide?.Kill();
        }

        /// <summary>Fills the column with the controller's boosts, in order; a character without boosts hides it.</summary>
        public void SetUpBoostButtons(MagicSpellController controller)
        {
            // Must come before the check below: a previous character without boosts switched this
            // object off, and the panel would then never count as active again.
            GameObject.SetActive(true);
            if (!IsActiveAndEnabled || controller == null) return;
            // Unhooking first keeps a button from reporting one activation twice after a second
            // filling. It also hides all buttons, so those beyond the new boost count stay hidden.
            ForgetLastMatch();
            IReadOnlyList<BasicSpell> spells = controller.SpellList;
            if (spells.Count == 0)
            {
                GameObject.SetActive(false);
                return;
            }
            PutBack();
            _isAvailableBoosters = true;
            // Stops at the shorter list: with five boosts and three buttons the first three are
            // bound, and the other two are only reported in the warning below.
            for (int i = 0; i < spells.Count && i < _placedButtons.Count; i++)
            {
                BoostButtonController button = _placedButtons[i];
                _spellList.Add(spells[i]);
                button.GameObject.SetActive(true);
                button.SetUpBoost(spells[i]);
                button.ExecuteSpell += _onSpellActivation;
                _boostList.Add(button);
            }
            if (spells.Count > _placedButtons.Count) core.logging.CustomLog.SendWarning("The booster column has " + _placedButtons.Count + " buttons for " + spells.Count + " boosts");
        }

        /// <summary>The button at this place of the column this match, or none.</summary>
        public BoostButtonController ButtonAt(int index) => index >= 0 && index < _boostList.Count ? _boostList[index] : null;

        private void OnSpellActivation(BoostButtonController button)
        {
            button.CanUsed = true;
            int shown = 0;
            for (int i = 0; i < _placedButtons.Count; i++)
                if (_placedButtons[i].GameObject.ActiveSelf) shown++;
            // The flag falls only when no placed button is active any more; one used boost among
            // several leaves it true.
            if (shown == 0) _isAvailableBoosters = false;
        }

        // A match that ended without the back button leaves its buttons bound: the next filling starts afresh.
        private void ForgetLastMatch()
        {
            for (int i = 0; i < _boostList.Count; i++) _boostList[i].ExecuteSpell -= _onSpellActivation;
            _boostList.Clear();
            _spellList.Clear();
            for (int i = 0; i < _placedButtons.Count; i++) _placedButtons[i].GameObject.SetActive(false);
        }

        private void PutBack()
        {
            // Without a stored position the column has not slid yet, so there is nothing to undo.
            if (!_saveParentLocalPosition || _boostButtonsParent == null) return;
            // The slide has to end first, or its next step would overwrite the restored position.
            _slide?.Kill();
            if (_boostButtonsParent.LocalPosition != _parentLocalPosition) _boostButtonsParent.LocalPosition = _parentLocalPosition;
        }

        /// <summary>
        /// Unbinds at once instead of sliding. With the buttons hidden, a final whistle that
        /// follows finds nothing shown and starts no slide.
        /// </summary>
        private void OnBackButton()
        {
            _isAvailableBoosters = false;
            for (int i = 0; i < _boostList.Count; i++)
            {
                _boostList[i].ExecuteSpell -= _onSpellActivation;
                _boostList[i].GameObject.SetActive(false);
            }
            _boostList.Clear();
            _spellList.Clear();
            if (_verticalLayoutGroup != null) _verticalLayoutGroup.ChildControlWidth = true;
        }

        private void OnFinalWhistle() => SlideOut(DURATION);

        private void OnOpponentLeave() => SlideOut(OPPONENT_LEAVE_DURATION);

        private void SlideOut(float duration)
        {
            if (_boostButtonsParent == null || !AnyShown()) return;
            // Stored once only: a second call, such as an opponent leaving during the final
            // whistle's slide, would otherwise record a position halfway out as home.
            if (!_saveParentLocalPosition)
            {
                _parentLocalPosition = _boostButtonsParent.LocalPosition;
                _saveParentLocalPosition = true;
            }
            // The new slide replaces the old one and goes on from where the column is now.
            _slide?.Kill();
            _slide = _boostButtonsParent.TweenLocalPositionX(LEFT_OFFSET, duration);
        }

        private bool AnyShown()
        {
            for (int i = 0; i < _placedButtons.Count; i++)
                if (_placedButtons[i].GameObject.ActiveSelf) return true;
            return false;
        }
    }
}
