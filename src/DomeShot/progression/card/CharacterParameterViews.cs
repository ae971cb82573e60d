/*
 * Turns a character's numbers into text and two-part bars on the card. Data runs one way:
 * ParametersMediator selects a character and calls a handler of the shape UpdateVisual has, the
 * holder packs each parameter into a ParameterData and finds its row by enum value, and the row
 * writes its texts before passing the same data to its bar. The bar scales the data against a
 * width stored in Awake, so Awake has to run before the first update. The info popup of a row
 * stands apart from this flow and listens to the hub's update event while it is open.
 */
using System.Globalization;
using System.Numerics;
using configs.Constants;
using core.eventsystem;
using data.catalogue;
using data.configs;
using data.save;
using match;
using platform.engine;
using platform.localization;
using platform.ui;

namespace progression.card
{
    /// <summary>The rows of the card's parameter list, in their order on the card.</summary>
    public enum Parameters
    {
        /// <summary>
        /// These values double as indexes into the holder's _characterParameters list, so
        /// renumbering a member means reordering that list too.
        /// </summary>
        Health = 0,
        Speed = 1,
        ShotPower = 2,
        MeleePower = 3,
        HitCount = 4,
        /// <summary>
        /// UpdateVisual sends no data to this row.
        /// </summary>
        Ability = 5,
    }

    /// <summary>One row's numbers: the bar's zero point, the roster's top, now, next level, and the bar's scale factor.</summary>
    public readonly record struct ParameterData(float min, float max, float current, float nextValue, float modifier);

    /// <summary>
    /// A row's two-part bar: the current value, and beside it the extension the next level adds. A value at the
    /// zero point draws an empty bar, one at the zero point times the modifier a full one.
    /// </summary>
    public sealed class CharacterParameterBar : Behaviour
    {
        public RectTransform _currentParam, _additionalParam;
        /// <summary>
        /// Share of the full width that can shrink away. At 1 a value at the zero point leaves no
        /// bar; at 0.8 a 300 wide bar keeps 60.
        /// </summary>
        public float _startChange = 1f;
        /// <summary>
        /// Fixed width added on top of a computed extension; an extension of zero stays zero and
        /// does not receive it.
        /// </summary>
        public float _additionalChange;
        public float _fullWidth;

        /// <summary>W: how far the current bar can shrink.</summary>
        public float _widthCurrentParam;

        protected internal override void Awake()
        {
            // A width above zero set beforehand wins; otherwise the current bar's own width is
            // taken, which must happen before UpdateBar starts resizing that same rectangle.
            if (_currentParam != null && _fullWidth <= 0f) _fullWidth = _currentParam.SizeDelta.X;
            _widthCurrentParam = _fullWidth * _startChange;
        }

        public float CurrentWidth { get; private set; }
        public float AdditionalWidth { get; private set; }

        public void UpdateBar(ParameterData data, Parameters parameter, bool isMaxLevel)
        {
            float w = _widthCurrentParam;
            // Both widths are computed and kept even when the rectangles are missing, so the
            // properties stay readable without any graphics.
            CurrentWidth = _fullWidth + GetWithCurrentBar(data, w);
            AdditionalWidth = isMaxLevel ? 0f : GetWidthAdditionalBar(data, w);
            if (_currentParam != null) _currentParam.SizeDelta = new Vector2(CurrentWidth, _currentParam.SizeDelta.Y);
            if (_additionalParam == null) return;
            _additionalParam.SizeDelta = new Vector2(AdditionalWidth, _additionalParam.SizeDelta.Y);
            // The extension starts where the current bar ends, so CurrentWidth must already hold
            // this update's value.
            _additionalParam.AnchoredPosition = new Vector2((_currentParam?.AnchoredPosition.X ?? 0f) + CurrentWidth, _additionalParam.AnchoredPosition.Y);
            _additionalParam.GameObject.SetActive(AdditionalWidth > 0f);
        }

        /// <summary>The current bar's change of width: -W at the zero point, 0 when full.</summary>
        public static float GetWithCurrentBar(ParameterData data, float w)
        {
            // The distance from the zero point to a full bar. With min 100 and modifier 3 it is
            // 200, so a current value of 200 gives r = 1.5, the middle of the 1 to 2 range.
            float span = data.min * data.modifier - data.min;
            // No room between the zero point and the top (a zero default): the bar is full rather than not-a-number.
            float r = span == 0f || float.IsNaN(span) ? 2f : (data.current - data.min) / span + 1f;
            if (float.IsNaN(r) || float.IsInfinity(r)) r = 2f;
            r = Math.Clamp(r, 1f, 2f);
            // After the clamp r lies between 1 (empty) and 2 (full). For r = 1.5 and w = 300 the
            // result is -150, which turns a 300 wide bar into 150; r = 1 gives the whole -300.
            return r <= 1f ? -r * w : (r - 2f) * w;
        }

        public float GetWidthAdditionalBar(ParameterData data, float w)
        {
            float gain = data.nextValue - data.current;
            float range = data.max - data.min;
            // Current and top are compared as whole numbers, as the row prints them, so 99.2
            // against 99.9 already counts as the top and gets no extension.
            if ((int)data.current == (int)data.max || gain == 0f || range == 0f) return 0f;
            // The scale here is max - min, not the modifier's span; the two agree when min times
            // modifier equals max. With w 300, min 100, max 300 and a step from 200 to 220, the
            // extension is 300 * 20 / 200 = 30. A falling next value gives a negative width and
            // ends as 0.
            float extension = w * gain / range;
            return float.IsFinite(extension) && extension > 0f ? extension + _additionalChange : 0f;
        }
    }

    /// <summary>One parameter row: the value, the next level's gain with a plus sign, the bar and an info popup.</summary>
    public sealed class CharacterParameterVisual : Behaviour
    {
        public string _infoLocalizationKey;
        public Parameters _parameters;
        public Text _parameterValue, _upgradeValue, _infoText;
        public Button _infoButton, _infoBackButton;
        public GameObject _infoBack;
        public CharacterParameterBar _characterParameterBar;

        private Action toggle;
        /// <summary>
        /// Holds the update subscription that watches for touches; closing, disabling and
        /// destroying the row all clear it.
        /// </summary>
        private readonly Subscriptions whileOpen = new();

        protected internal override void Awake()
        {
            // Kept in a field so that OnDestroy removes the very delegate that was added here.
            toggle = Toggle;
            _infoButton?.OnClick.AddListener(toggle);
            _infoBackButton?.OnClick.AddListener(toggle);
        }

        /// <summary>
        /// Without this a hidden card would go on checking touches and would come back with its
        /// popup still open.
        /// </summary>
        protected internal override void OnDisable() => ClosePopup();

        protected internal override void OnDestroy()
        {
            whileOpen.Clear();
            _infoButton?.OnClick.RemoveListener(toggle);
            _infoBackButton?.OnClick.RemoveListener(toggle);
        }

        public bool IsPopupShown => _infoBack != null && _infoBack.ActiveSelf;

        public void UpdateValue(ParameterData data, CharacterNames characterName, int currentLevel)
        {
            int a = (int)data.current, b = (int)data.nextValue;
            // Without rarity data the ceiling is 0, so a character at level 1 or above is not
            // treated as being at its maximum.
            int ceiling = SavedDataSettings.Current.Rarity?.GetCharacterMaxLevel(characterName) ?? 0;
            bool atMax = currentLevel == ceiling;
            // Fractions are cut before comparing, so a step from 10.2 to 10.8 shows no gain text.
            // The bar receives only atMax and the raw numbers, and can still draw that small
            // extension.
            if (atMax || a == b)
            {
                Write(_parameterValue, a.ToString(CultureInfo.InvariantCulture));
                Write(_upgradeValue, string.Empty);
            }
            else
            {
                Write(_parameterValue, a.ToString(CultureInfo.InvariantCulture));
                Write(_upgradeValue, "+" + (b - a).ToString(CultureInfo.InvariantCulture));
            }
            _characterParameterBar?.UpdateBar(data, _parameters, atMax);
        }

        private void Toggle()
        {
            if (_infoBack == null) return;
            // Read before the flip, because the branch below needs the state the popup had when
            // the button was pressed.
            bool shown = _infoBack.ActiveSelf;
            _infoBack.SetActive(!shown);
            if (_infoText != null && !string.IsNullOrEmpty(_infoLocalizationKey)) _infoText.Value = Localization.Translate(_infoLocalizationKey);
            // The IsListening check keeps a second opening from adding a second handler for the
            // same event.
            if (shown) whileOpen.Clear();
            else if (!whileOpen.IsListening) whileOpen.On(UpdateHubEvents.UPDATE, WatchOutsideTouch);
        }

        // Any press away from the info button closes the popup.
        private void WatchOutsideTouch()
        {
            if (platform.input.Input.TouchCount == 0) return;
            platform.input.Touch touch = platform.input.Input.GetTouch(0);
            if (touch.Phase != platform.input.TouchPhase.Began) return;
            // A press on the info button is left to the button's own click, which runs Toggle.
            // Closing here as well would make that click find the popup hidden and open it again.
            if (_infoButton != null && ((RectTransform)_infoButton.Transform).WindowRect.Contains(touch.Position)) return;
            ClosePopup();
        }

        private void ClosePopup()
        {
            whileOpen.Clear();
            _infoBack?.SetActive(false);
        }

        private static void Write(Text text, string value)
        {
            if (text != null) text.Value = value;
        }
    }

    /// <summary>The card's five numeric rows, filled from a character's parameters at its level.</summary>
    public sealed class CharacterParametersVisualHolder : Behaviour
    {
        public GameObject _parametersContainer;
        public List<CharacterParameterVisual> _characterParameters = new();

        public void EnableParametersUI() => _parametersContainer?.SetActive(true);
        public void DisableParametersUI() => _parametersContainer?.SetActive(false);

        public void UpdateVisual(CharacterStats standard, CharacterParameters upgradeParameters)
        {
            // With either source missing the rows keep what they showed before.
            if (standard == null || upgradeParameters == null) return;
            CharacterNames character = upgradeParameters.GetCharacterName();
            int level = upgradeParameters.GetCurrentLevel();
            // Health, melee power and hit count take Rookie's default as their zero point
            // whichever character is shown, while speed and shot power take theirs from standard
            // directly.
            Row(Parameters.Health, new ParameterData(standard.GetDefaultCharacterHealth(CharacterNames.Rookie), upgradeParameters.GetMaxHealth(),
                upgradeParameters.GetHealth(), upgradeParameters.GetNextHealth(), upgradeParameters.GetMaxHealthModifier()), character, level);
            Row(Parameters.Speed, new ParameterData(standard.MovementSpeed, upgradeParameters.GetMaxSpeed(),
                upgradeParameters.GetSpeed(), upgradeParameters.GetNextSpeed(), upgradeParameters.GetMaxSpeedModifier()), character, level);
            Row(Parameters.ShotPower, new ParameterData(standard.ShotPower, upgradeParameters.GetMaxShotPower(),
                upgradeParameters.GetShotPower(), upgradeParameters.GetNextShotPower(), upgradeParameters.GetMaxShotPowerModifier()), character, level);
            Row(Parameters.MeleePower, new ParameterData(standard.GetDefaultCharacterMeleePower(CharacterNames.Rookie), upgradeParameters.GetMaxMeleePower(),
                upgradeParameters.GetMeleePower(), upgradeParameters.GetNextMeleePower(), upgradeParameters.GetMaxMeleePowerModifier()), character, level);
            Row(Parameters.HitCount, new ParameterData(standard.GetDefaultCharacterHitCount(CharacterNames.Rookie), upgradeParameters.GetMaxHitCount(),
                upgradeParameters.GetHitCount(), upgradeParameters.GetNextHitCount(), upgradeParameters.GetMaxHitCountModifier()), character, level);
        }

        private void Row(Parameters row, ParameterData data, CharacterNames character, int level)
        {
            int i = (int)row;
            // A list shorter than the enum, or an empty slot in it, just leaves that row out.
            if (i < _characterParameters.Count) _characterParameters[i]?.UpdateValue(data, character, level);
        }
    }

    /// <summary>Redraws the parameter rows for the shown character; after a paid level-up, at its new level.</summary>
    public sealed class ParametersMediator : ui.dialogs.lobbyDialog.IMediator
    {
        private readonly CharacterParameters _parameters;
        private readonly Action<CharacterStats, CharacterParameters> _updateVisualForParameters;

        public ParametersMediator(CharacterParameters parameters, Action<CharacterStats, CharacterParameters> updateVisualForParameters)
        {
            _parameters = parameters;
            _updateVisualForParameters = updateVisualForParameters;
        }

        public CharacterParameters Parameters => _parameters;

        public void UpdateMediator(int characterName)
        {
            // The selection goes through a static call and the number is not passed on, so this
            // must come before the redraw. The cast is unchecked: the caller has to pass the value
            // of an existing CharacterNames member.
            CharacterParameters.SetNewCharacter((CharacterNames)characterName);
            UpdateMediator();
        }

        /// <summary>
        /// With no parameters the handler still runs and receives two nulls; UpdateVisual returns
        /// early on them.
        /// </summary>
        public void UpdateMediator() => _updateVisualForParameters?.Invoke(_parameters?.GetStandardParameters(), _parameters);

        public void OnDestroyMediator()
        {
        }
    }
}
