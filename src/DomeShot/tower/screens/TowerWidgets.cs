/*
 * Drives small display pieces of the tower screen: translated captions, boss life icons, typed
 * modifier text and a debug panel. The four components don't call one another; each writes to the
 * UI objects held in its own public fields. Captions and the debug panel refresh themselves on
 * enable, while life icons and modifier texts wait for a caller to pass in a state or text. The
 * last two also remember a running animation, so that a repeated call is ignored and a changed one
 * replaces it.
 */
using System.Numerics;
using core.eventsystem;
using configs.Constants;
using platform.engine;
using platform.localization;
using platform.tween;
using platform.ui;

namespace tower.screens
{
    /// <summary>The tower screen's captions: the start button's three captions, the reward title and the save panel's words.</summary>
    public sealed class TowerLocalization : Behaviour
    {
        public const string MATCH_BUTTON = "Tower/TowerDialog.Play";
        public const string REWARD_BUTTON = "Tower/TowerDialog.TakeReward";
        public const string REWARD = "Tower/TowerDialog.Reward";
        public const string MOD = "Tower/TowerDialog.Mods";
        public const string LOST = "Tower/SaveProgress.Lost";
        public const string FOR = "Tower/SaveProgress.For";
        public const string EXIT = "Tower/SaveProgress.Exit";
        public const string SAVE = "Tower/SaveProgress.Save";
        public const string KEEP = "Tower/SaveProgress.Keep";
        public const string COMPLETE_TOWER = "Tower/TowerDialog.Complete";

        public Text _tmpTextButton, _tmpTextTitle, _lostText, _forText, _exitButtonText, _saveButtonText, _keepText;
        public Image _imageGray;
        /// <summary>
        /// Captions are looked up through these fields, not the constants, so a changed field shows
        /// from the next call that sets its caption.
        /// </summary>
        public string _matchButton = MATCH_BUTTON, _rewardButton = REWARD_BUTTON, _reward = REWARD, _mod = MOD, _lostKey = LOST,
            _forKey = FOR, _exitKey = EXIT, _saveKey = SAVE, _keepKey = KEEP, _completeTowerKey = COMPLETE_TOWER;

        protected internal override void OnEnable() => SetDefaults();

        /// <summary>Every caption back to its default; the debug restart calls it too.</summary>
        public void SetDefaults()
        {
            // The gray image is hidden along with the caption reset, undoing SetButtonComplete.
            // The title keeps its text, as only SetLockTitle writes it here.
            SetGray(false);
            Set(_tmpTextButton, _matchButton);
            Set(_lostText, _lostKey);
            Set(_forText, _forKey);
            Set(_exitButtonText, _exitKey);
            Set(_saveButtonText, _saveKey);
            Set(_keepText, _keepKey);
        }

        public void SetLockTitle(bool isReward, bool isActive) => Set(_tmpTextTitle, isReward ? _reward : _mod);

        /// <summary>
        /// Call this after the component is enabled, because OnEnable runs SetDefaults and puts the
        /// play caption back.
        /// </summary>
        public void SetButtonReward()
        {
            Set(_tmpTextButton, _rewardButton);
            SetGray(false);
        }

        public void SetButtonComplete()
        {
            Set(_tmpTextButton, _completeTowerKey);
            SetGray(true);
        }

        /// <summary>
        /// Gives the translated text on display, not its key, and null when no button text is
        /// assigned.
        /// </summary>
        public string ButtonCaption => _tmpTextButton?.Value;

        private void SetGray(bool on)
        {
            if (_imageGray != null) _imageGray.GameObject.SetActive(on);
        }

        private static void Set(Text text, string key)
        {
            if (text != null) text.Value = Localization.Translate(key);
        }
    }

    /// <summary>One life of the boss card: it grows in when lit and shrinks away when the life is beaten.</summary>
    public sealed class TowerHealBoss : Behaviour
    {
        public GameObject _active, _inActive;
        public float _duration = 0.3f;
        private ValueTween<Vector3> tween;
        /// <summary>
        /// True from the start of a shrink until it completes or the icon is lit again. The object
        /// is still active during that time, so ActiveSelf alone can't tell a beaten life from a
        /// lit one.
        /// </summary>
        private bool shrinking;

        public bool IsActive => _active != null && _active.ActiveSelf && !shrinking;

        public void SetHealStatus(bool isActive)
        {
            if (_active == null) return;
            if (isActive)
            {
                // A lit icon stays as it is, even while it is still growing.
                if (_active.ActiveSelf && !shrinking) return;
                // A shrink still under way has to stop first, or it would go on pulling the scale
                // to zero against the new growth.
                tween?.Kill();
                shrinking = false;
                // Zeroed before activation so the icon doesn't flash at its old size.
                _active.Transform.LocalScale = Vector3.Zero;
                _active.SetActive(true);
                tween = _active.Transform.TweenScale(Vector3.One, _duration);
                return;
            }
            // A repeated call during the shrink returns here, so the animation isn't restarted.
            if (!_active.ActiveSelf || shrinking) return;
            tween?.Kill();
            shrinking = true;
            tween = _active.Transform.TweenScale(Vector3.Zero, _duration);
            // Switching off waits for the end of the tween; done earlier, it would hide the
            // shrink.
            tween.OnComplete(() =>
            {
                shrinking = false;
                _active.SetActive(false);
            });
        }

        protected internal override void OnDestroy() => tween?.Kill();
    }

    /// <summary>One boss modifier's text, typed in; the same text again is left as it stands.</summary>
    public sealed class TowerModElement : Behaviour
    {
        public Text _modText;
        public float _durationAnimation = 0.6f;
        /// <summary>
        /// The full text last requested, which may be ahead of what is shown while typing runs. It
        /// starts empty, so a first call with null or empty text changes nothing.
        /// </summary>
        private string target = string.Empty;
        private Coroutine typing;

        public string Shown => _modText?.Value ?? string.Empty;
        public string Target => target;

        public void UpdateModVisual(string modificatorDescription)
        {
            modificatorDescription ??= string.Empty;
            if (_modText == null || target == modificatorDescription) return;
            if (typing != null)
            {
                StopCoroutine(typing);
                _modText.Value = target;
            }
            target = modificatorDescription;
            _modText.RichText = true;
            _modText.Value = string.Empty;
            // Typing needs an active object; on an inactive one the whole text is written at once.
            typing = GameObject.ActiveInHierarchy ? StartCoroutine(Type()) : null;
            if (typing == null) _modText.Value = target;
        }

        private System.Collections.IEnumerator Type()
        {
            float t = 0f;
            while (t < _durationAnimation)
            {
                t += Time.DeltaTime;
                // The cast rounds down: with 20 characters and 0.6 s, 0.3 s gives 10 characters.
                // The clamp keeps the count within the text when the last frame overshoots.
                int count = (int)(target.Length * Math.Clamp(t / _durationAnimation, 0f, 1f));
                _modText.Value = target.Substring(0, count);
                yield return null;
            }
            _modText.Value = target;
            typing = null;
        }
    }

    /// <summary>The tower debug panel shows only in a test build with the tower option on.</summary>
    public sealed class TowerCheatPanelSwitcher : Behaviour
    {
        public GameObject _towerCheatPanel;
        private readonly Subscriptions subs = new();

        protected internal override void OnEnable()
        {
            subs.On(TowerEvent.UPDATE_CHEAT_PANEL, Apply);
            // Applied at once as well, since changes raised while this was disabled were not
            // heard.
            Apply();
        }

        protected internal override void OnDisable() => subs.Clear();

        private void Apply() => _towerCheatPanel?.SetActive(TowerData.IsCheatActive);
    }
}
