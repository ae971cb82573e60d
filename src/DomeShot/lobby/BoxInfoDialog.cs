using System.Globalization;
using System.Text;
using configs.Constants;
using core.Dialogs;
using core.eventsystem;
using data.catalogue;
using data.configs;
using platform.engine;
using platform.localization;
using platform.ui;
using rewards;
using ui.animation.WindowAnimation;
using ui.dialogs;

namespace lobby
{
    /// <summary>
    /// What a kind of box may hold, before it is opened: its name and picture, the chances of coins and power points
    /// or of a new character, the coin and power-point ranges and the characters it can open. It shows the box
    /// settings, never a roll.
    /// </summary>
    public sealed class BoxInfoDialog : BaseDialog
    {
        public const string CHARACTER_DESCRIPTION_KEY = "Lobby/BoxInfo.CharactersFromBox";
        public const string MAIN_DESCRIPTION_KEY = "Lobby/BoxInfo.MainDescription";
        public const string CHANCE_COIN_AND_POWER_POINTS_KEY = "Lobby/BoxInfo.ChanceCoinAndPowerPoints";
        public const string AMOUNT_COIN_KEY = "Lobby/BoxInfo.AmountCoin";
        public const string AMOUNT_POWER_POINT_KEY = "Lobby/BoxInfo.AmountPowerPoint";
        public const string CHANCE_OPEN_CHAR_KEY = "Lobby/BoxInfo.ChanceOpenChar";
        public const string RANGE_FROM_KEY = "Lobby/BoxInfo.Range.From";
        public const string RANGE_TO_KEY = "Lobby/BoxInfo.Range.To";

        public Text _title, _description, _charactersDescription;
        public Image _iconBox;

        /// <summary>Called after the dialog was asked to close; callers add and remove their own handlers.</summary>
        public Action OnClose;

        private readonly Subscriptions subs = new();
        private Action closeByKey;

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(BoxInfoDialog), BoxInfoViews.Build);

        public static void Register() => DialogCatalog.Register<BoxInfoDialog>(Prefab);

        /// <summary>Shows the box of <paramref name="reward"/> at once, flying in from <paramref name="from"/>; null when the game has no such dialog.</summary>
        public static BoxInfoDialog Show(Reward reward, Transform from, Action onClose)
        {
            DialogManager manager = DialogManager.Instance;
            if (manager == null || !DialogCatalog.TryGetByName(nameof(BoxInfoDialog), out _, out _))
            {
                EngineLog.Warning("Box info: no dialog to show.");
                return null;
            }
            var dialog = manager.ShowDialogImmediately<BoxInfoDialog>(false, reward);
            if (dialog == null) return null;
            if (onClose != null)
            {
                dialog.OnClose -= onClose;
                dialog.OnClose += onClose;
            }
            ShowWindowAnimation.ShowDialog(dialog, from);
            return dialog;
        }

        protected internal override void Awake()
        {
            base.Awake();
            closeByKey = OnCloseButtonClick;
        }

        protected internal override void OnEnable()
        {
            base.OnEnable();
            EventManager.Invoke(TaskEvents.FINAL_INFO_DISABLE_BANNER);
            EventManager.Invoke(BoxInfoDialogEvents.ON_ENABLE);
            // The window sits over whatever opened it (the lobby, the shop, the road, the tasks): the key that window
            // had is kept aside and handed back when this one goes, and stays disarmed until the show has ended.
            if (SystemBackButton.BackAction != closeByKey) SystemBackButton.TakeControl(closeByKey);
            SystemBackButton.StopListenSystemBackButtonClick();
            subs.Clear();
            DialogManager manager = DialogManager.Instance;
            if (manager == null) return;
            DialogManager.DialogActivityHandler shown = d =>
            {
                if (d == this) SystemBackButton.ListenSystemBackButtonClick(closeByKey);
            };
            subs.Add(() => manager.DialogShowCompleteEvent += shown, () => manager.DialogShowCompleteEvent -= shown);
        }

        protected internal override void OnDisable()
        {
            base.OnDisable();
            subs.Clear();
            SystemBackButton.ReturnControl();
            EventManager.Invoke(BoxInfoDialogEvents.ON_DISABLE);
        }

        public override void ApplyParams(object[] parameters)
        {
            if (parameters == null || parameters.Length < 1) return;
            ShowBoxInfo(parameters[0] as Reward);
        }

        public override void Close()
        {
            base.Close();
            OnClose?.Invoke();
        }

        public override void OnCloseButtonClick()
        {
            // Disarmed before the close: a close without a fly-out hands the key back at once, and it must stay handed.
            SystemBackButton.StopListenSystemBackButtonClick();
            base.OnCloseButtonClick();
        }

        public void ShowBoxInfo(Reward reward)
        {
            if (reward == null) return;
            core.sdk.AdsHandler.Banner.HideBanner();
            int kind = reward.GetIndexOfItem();
            CollectionItem item = reward.Item ?? BoxItemOf(kind);
            if (_title != null) _title.Value = CatalogueNames.Item(item, RewardCollectionType.Box, kind);
            // The catalogue names the pictures of the phone build; here a kind's box is painted under its own name.
            if (_iconBox != null) _iconBox.SpriteId = gloryRoad.GloryRoadIcons.Box(kind);
            BoxReward settings = core.Game.ConfigStorage?.BoxRewardsConfig?.GetBoxReward((BoxDataType)kind);
            if (_description != null) _description.Value = Description(settings);
            if (_charactersDescription != null) _charactersDescription.Value = Characters(settings);
        }

        /// <summary>The general description, then the chance and range lines of the box's settings.</summary>
        public static string Description(BoxReward settings)
        {
            var text = new StringBuilder(Localization.Translate(MAIN_DESCRIPTION_KEY));
            if (settings == null) return text.ToString();
            float chance = settings.ChanceToOpenCharacter;
            text.Append('\n');
            Line(text, CHANCE_COIN_AND_POWER_POINTS_KEY, Number(100f - chance * 100f) + "%");
            Line(text, AMOUNT_COIN_KEY, Range(settings.MinCoins, settings.MaxCoins));
            Line(text, AMOUNT_POWER_POINT_KEY, Range(settings.MinPowerPoints, settings.MaxPowerPoints));
            Line(text, CHANCE_OPEN_CHAR_KEY, Number(chance * 100f) + "%");
            return text.ToString();
        }

        /// <summary>The heading, then each character the box can open by its display name, comma-separated.</summary>
        public static string Characters(BoxReward settings)
        {
            var text = new StringBuilder(Localization.Translate(CHARACTER_DESCRIPTION_KEY));
            List<string> names = settings?.CharactersCanBeOpened;
            if (names == null || names.Count == 0) return text.ToString();
            bool any = false;
            foreach (string name in names)
            {
                // A name that is no character is left out rather than shown as its raw text.
                if (!EnumText.TryParse(name, out CharacterNames character)) continue;
                text.Append(' ').Append(CatalogueNames.Character(character)).Append(',');
                any = true;
            }
            if (any) text.Length -= 1;
            return text.ToString();
        }

        public static CollectionItem BoxItemOf(int kind)
        {
            GameRewards catalogue = core.Game.Rewards;
            return catalogue?.GetItemsCount(RewardCollectionType.Box) > kind ? catalogue.GetCollectionItem<CollectionItem>(RewardCollectionType.Box, kind) : null;
        }

        private static void Line(StringBuilder text, string key, string value) =>
            text.Append('\n').Append(Localization.Translate(key)).Append(" : ").Append(value);

        private static string Range(int from, int to)
        {
            string fromWord = Localization.Translate(RANGE_FROM_KEY);
            string start = fromWord == " " ? string.Empty : fromWord;
            return start + " " + Number(from) + " " + Localization.Translate(RANGE_TO_KEY) + " " + Number(to);
        }

        private static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
    }
}
