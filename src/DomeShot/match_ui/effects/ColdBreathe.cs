/*
 * Places the lobby character's breath puff and moves it between three sorting orders as dialogs
 * come and go. SetCharacterName picks the position and burst time, while dialog events and the
 * lobby panel event drive the layer. Both event paths share _openedDialogCount, and the panel also
 * sets _otherWindowOpened; the lobby layer returns only when the count is zero or less and the
 * flag is clear. Subscriptions live from OnEnable to OnDisable and rely on the delegates made in
 * Awake.
 */
using System.Numerics;
using core.Dialogs;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using platform.engine;
using platform.render;
using platform.ui;

namespace match_ui.effects
{
    /// <summary>
    /// The breath puff at the mouth of the lobby character. It is placed and timed for the character shown and
    /// drawn in front of the lobby only while nothing covers it: behind other windows, and just under the coach
    /// bubble or a cutscene, which let the lobby show through.
    /// </summary>
    public sealed class ColdBreathe : Behaviour
    {
        public const int LAYER_FOR_LOBBY = 30000;
        public const int LAYER_FOR_TUTOR = 9500;
        public const int LAYER_FOR_OTHER_WINDOWS = 0;

        private static readonly Vector3 _leonBreathePosition = new(108f, 80f, 0f);
        private static readonly Vector3 _harlyBreathePosition = new(92f, 81f, 0f);
        private static readonly Vector3 _sophiBreathePosition = new(120f, 95f, 0f);
        private static readonly Vector3 _brunoBreathePosition = new(120f, 103f, 0f);
        private static readonly Vector3 _witcherBreathePosition = new(108f, 28f, 0f);

        public UiParticleSystem _particleRenderer;
        public UiParticleSystem _particleSystem;
        public Vector3 _defaultPosition;
        public List<string> _dialogs = new();

        internal CharacterNames _name;
        internal bool _otherWindowOpened;
        /// <summary>
        /// Counts shown dialogs other than bubbles, cutscenes and the lobby, plus one while the
        /// lobby panel is switched off.
        /// </summary>
        internal int _openedDialogCount;

        private RectTransform puffRect;
        private readonly Subscriptions subs = new();
        private DialogManager.DialogActivityHandler onShow, onHideComplete;

        public int OpenedDialogCount => _openedDialogCount;
        public int SortingOrder => _particleRenderer != null ? _particleRenderer.SortingOrder : LAYER_FOR_OTHER_WINDOWS;

        protected internal override void Awake()
        {
            // Keeping the delegates in fields lets the same instances be added to and removed from
            // the manager's events.
            onShow = OnDialogShow;
            onHideComplete = OnDialogHideComplete;
        }

        protected internal override void OnEnable()
        {
            DialogManager manager = DialogManager.Instance;
            if (manager != null)
            {
                // Each subscription is paired with its removal, and both close over the manager
                // found here, so clearing detaches from that same manager even if Instance has
                // changed since.
                subs.Add(() => manager.DialogShowEvent += onShow, () => manager.DialogShowEvent -= onShow)
                    .Add(() => manager.DialogHideCompleteEvent += onHideComplete, () => manager.DialogHideCompleteEvent -= onHideComplete);
            }
            subs.On<bool>(LobbyEvents.SWITCH_COLD_BREATH, OnLobbyPanel);
        }

        protected internal override void OnDisable() => subs.Clear();

        /// <summary>The lobby character changed: the puff moves to its mouth and restarts on its timing.</summary>
        public void SetCharacterName(CharacterNames names)
        {
            _name = names;
            PlaceBreath();
        }

        private void PlaceBreath()
        {
            // The name is already stored by now, but without both particle references nothing is
            // moved or restarted.
            if (_particleRenderer == null || _particleSystem == null) return;
            puffRect ??= _particleRenderer.Transform as RectTransform;
            // Stopping first makes Play begin a new cycle instead of carrying on with the one
            // timed for the previous character.
            _particleSystem.Stop(true);
            _particleSystem.Play();
            ParticleBurst burst = _particleSystem.FirstBurst;
            (burst.Time, Vector3 at) = _name switch
            {
                CharacterNames.Harly => (0.75f, _harlyBreathePosition),
                CharacterNames.Smiley or CharacterNames.Freddy => (0.75f, _witcherBreathePosition),
                CharacterNames.Witcher => (1.0f, _witcherBreathePosition),
                CharacterNames.Sofi => (0.75f, _sophiBreathePosition),
                CharacterNames.Bruno => (0.75f, _brunoBreathePosition),
                CharacterNames.Leon => (0.75f, _leonBreathePosition),
                _ => (0.6f, _defaultPosition),
            };
            // Only X and Y are used; the Z of the stored positions has no effect.
            if (puffRect != null) puffRect.AnchoredPosition = new Vector2(at.X, at.Y);
            _particleSystem.FirstBurst = burst;
        }

        // ---- layering ----

        private void SetOrder(int order)
        {
            if (_particleRenderer != null) _particleRenderer.SortingOrder = order;
        }

        private void OnDialogShow(BaseDialog dialog)
        {
            // Dialogs shown or hidden before all assets are loaded are ignored, so they change
            // neither the count nor the layer.
            if (!DialogPreloading.AllAssetsLoaded || dialog == null) return;
            if (WinterDialogs.IsBubble(dialog) || WinterDialogs.IsCutscene(dialog) || WinterDialogs.IsLobby(dialog))
            {
                // These kinds are not counted on opening; CloseCheck only chooses the layer for
                // them.
                CloseCheck(dialog, true);
                return;
            }
            _openedDialogCount++;
            SetOrder(LAYER_FOR_OTHER_WINDOWS);
        }

        private void OnDialogHideComplete(BaseDialog dialog)
        {
            if (!DialogPreloading.AllAssetsLoaded || dialog == null) return;
            CloseCheck(dialog, false);
        }

        private void CloseCheck(BaseDialog dialog, bool fromOpen)
        {
            bool see = WinterDialogs.IsBubble(dialog) || WinterDialogs.IsCutscene(dialog);
            // The count drops before the early returns below, so it stays in step even when
            // another dialog decides the layer. For example, one window opening and closing takes
            // it from 0 to 1 and back to 0, and the puff can return to the lobby layer.
            if (!fromOpen && !see) _openedDialogCount--;
            DialogManager manager = DialogManager.Instance;
            // Checked first, so another dialog that is up outranks a bubble or cutscene and keeps
            // the puff at order 0.
            if (WinterDialogs.AnyOtherUp(manager, _dialogs))
            {
                SetOrder(LAYER_FOR_OTHER_WINDOWS);
                return;
            }
            // Applies when a bubble or cutscene has just opened, or when the tutorial bubble is
            // still up after some other dialog changed.
            if ((fromOpen && see) || WinterDialogs.IsUp(manager, WinterDialogs.TutorialBubbleName))
            {
                SetOrder(LAYER_FOR_TUTOR);
                return;
            }
            // A closing cutscene leaves the order as it stands; a closing bubble goes on to ask
            // for the lobby layer.
            if (!fromOpen && WinterDialogs.IsCutscene(dialog)) return;
            SwitchColdBreath(true);
        }

        private void SwitchColdBreath(bool enable)
        {
            if (!enable)
            {
                SetOrder(LAYER_FOR_OTHER_WINDOWS);
                return;
            }
            // If either condition fails the order is left unchanged, so asking for the lobby layer
            // does not guarantee it.
            if (!_otherWindowOpened && _openedDialogCount <= 0) SetOrder(LAYER_FOR_LOBBY);
        }

        private void OnLobbyPanel(bool enable)
        {
            // The panel counts like a window. Switching off with one dialog open takes the count
            // from 1 to 2; switching on again brings it back to 1, which still blocks the lobby
            // layer until that dialog closes.
            _openedDialogCount += enable ? -1 : 1;
            _otherWindowOpened = !enable;
            SwitchColdBreath(enable);
        }
    }
}
