/*
 * Builds the start, finish and offer dialogs in code and registers them, with the season window,
 * in the dialog catalogue. Each builder creates the dialog's root, lays out its window and stores
 * the buttons, labels and icons in the dialog's fields, which the dialog's own methods then use.
 * The rest is shared wiring: Click and OnShowComplete tie a listener to a dialog's Subscriptions,
 * so that the Clear in its OnDisable removes it, and OpenSeasonWindow brings up the season window
 * for the queue and the start dialog.
 */
using System.Numerics;
using core.Dialogs;
using core.eventsystem;
using platform.engine;
using platform.ui;
using ui.animation.WindowAnimation;
using ui.dialogs;
using ui.kit;

namespace gloryRoad.seasonPass
{
    /// <summary>The season dialogs' prefabs and the small wiring they share.</summary>
    public static class SeasonPassViews
    {
        /// <summary>
        /// These constants are text keys handed to the Title, Body and RoleButton calls in the
        /// builders, not the wording itself.
        /// </summary>
        public const string START_TITLE = "SeasonPass/StartTitle";
        public const string START_BODY = "SeasonPass/StartBody";
        public const string START_TUTORIAL = "SeasonPass/StartTutorial";
        public const string START_BUTTON = "SeasonPass/StartButton";
        public const string FINISH_TITLE = "SeasonPass/FinishTitle";
        public const string FINISH_BODY = "SeasonPass/FinishBody";
        public const string OFFER_TITLE = "SeasonPass/OfferTitle";
        public const string OFFER_BODY = "SeasonPass/OfferBody";
        public const string BUY = "SeasonPass/Buy";

        /// <summary>
        /// The number of slots built in the finish dialog, and the payout row's width in units of
        /// PayoutSpacing. SeasonPayoutSummary sets no such limit on its own entries.
        /// </summary>
        private const int PayoutSlots = 6;

        /// <summary>
        /// Each prefab is named after its dialog class. IsUp in the queue and in the offer dialog
        /// looks dialogs up by that same class name, so keep the names tied together through
        /// nameof.
        /// </summary>
        public static readonly Prefab Start = RectTransform.CreatePrefab(nameof(StartSeasonDialog), BuildStart);
        public static readonly Prefab Finish = RectTransform.CreatePrefab(nameof(FinishSeasonDialog), BuildFinish);
        public static readonly Prefab Offer = RectTransform.CreatePrefab(nameof(SeasonPassOfferDialog), BuildOffer);

        public static void Register()
        {
            DialogCatalog.Register<StartSeasonDialog>(Start);
            DialogCatalog.Register<FinishSeasonDialog>(Finish);
            DialogCatalog.Register<SeasonPassOfferDialog>(Offer);
            DialogCatalog.Register<SeasonPassDialog>(SeasonPassWindowViews.Window);
            tutorial.TutorialNoAdaptBubbleDialog.Register();
        }

        /// <summary>
        /// A missing button is skipped, so callers may pass an optional one. The add and the remove
        /// use the same action instance, which is what lets the removal find the listener; a lambda
        /// written out twice would not match.
        /// </summary>
        public static void Click(Subscriptions subs, Button button, Action action)
        {
            if (button == null) return;
            subs.Add(() => button.OnClick.AddListener(action), () => button.OnClick.RemoveListener(action));
        }

        /// <summary>Runs <paramref name="action"/> when the dialog manager finishes showing <paramref name="dialog"/>.</summary>
        public static void OnShowComplete(Subscriptions subs, BaseDialog dialog, Action action)
        {
            DialogManager manager = DialogManager.Instance;
            if (manager == null) return;
            // The event reports whichever dialog was shown, so the handler filters for its own. It
            // is kept in a local so that the removal gets the same delegate as the add, and the
            // captured manager ensures that both go to the same object.
            DialogManager.DialogActivityHandler handler = shown =>
            {
                if (shown == dialog) action();
            };
            subs.Add(() => manager.DialogShowCompleteEvent += handler, () => manager.DialogShowCompleteEvent -= handler);
        }

        /// <summary>The season window, with the window fly-in.</summary>
        public static void OpenSeasonWindow()
        {
            // Without a dialog manager, or when it returns no dialog, nothing opens and the caller
            // is not told.
            BaseDialog dialog = DialogManager.Instance?.ShowDialogImmediately<SeasonPassDialog>();
            if (dialog != null) ShowWindowAnimation.ShowDialog(dialog, null);
        }

        private static void BuildStart(GameObject go)
        {
            StartSeasonDialog dialog = DialogViews.Root<StartSeasonDialog>(go);
            dialog.Priority = 12;
            RectTransform window = DialogViews.Window(go.Transform, new Vector2(1000f, 720f));
            DialogViews.Title(window, START_TITLE, DialogViews.GoldRibbonSprite);
            DialogViews.Body(window, START_BODY, new Vector2(0f, 140f), new Vector2(820f, 160f));
            RectTransform tutorial = DialogViews.Element("Tutorial", window, new Vector2(0f, -40f), new Vector2(820f, 160f));
            DialogViews.Body(tutorial, START_TUTORIAL, Vector2.Zero, new Vector2(820f, 160f), fontSize: 38f);
            // Stays hidden until StartSeasonDialog.OnShown reveals it to a player who has not
            // finished the season tutorial.
            tutorial.GameObject.SetActive(false);
            dialog._tutorialObj = tutorial.GameObject;
            dialog.closeButton = DialogViews.CloseButton(window);
            dialog._startButton = DialogViews.RoleButton(window, "StartButton", ButtonRole.Confirm, START_BUTTON, new Vector2(0f, -260f), new Vector2(420f, 120f));
        }

        private static void BuildFinish(GameObject go)
        {
            FinishSeasonDialog dialog = DialogViews.Root<FinishSeasonDialog>(go);
            dialog.Priority = 13;
            RectTransform window = DialogViews.Window(go.Transform, new Vector2(1000f, 620f));
            DialogViews.Title(window, FINISH_TITLE, DialogViews.GoldRibbonSprite);
            DialogViews.Body(window, FINISH_BODY, new Vector2(0f, 110f), new Vector2(820f, 160f));
            // Sits almost where the payout row does, at -60 against -55, so the icon and the row
            // would overlap if both were visible.
            dialog._nothingWaitingIcon = DialogViews.Icon(window, "icon/season_pass", new Vector2(0f, -60f), 120f);
            // The payout row: up to six pictures with their amounts underneath, centred by the dialog on what it shows.
            RectTransform payout = DialogViews.Element("Payout", window, new Vector2(0f, -55f), new Vector2(PayoutSlots * FinishSeasonDialog.PayoutSpacing, 150f));
            // Slot i has to keep the same index in _payoutIcons, _payoutAmounts and _payoutSlots,
            // so each pass adds exactly one item to each list. The slots all start at the same
            // point and inactive; the dialog has to place and show the ones it uses.
            for (int i = 0; i < PayoutSlots; i++)
            {
                RectTransform slot = DialogViews.Element("Paid" + i, payout, Vector2.Zero, new Vector2(FinishSeasonDialog.PayoutSpacing, 150f));
                dialog._payoutIcons.Add(DialogViews.Icon(slot, "icon/gift", new Vector2(0f, 22f), 96f));
                dialog._payoutAmounts.Add(DialogViews.OnPicture(DialogViews.Label(
                    DialogViews.Element("Amount", slot, new Vector2(0f, -50f), new Vector2(FinishSeasonDialog.PayoutSpacing, 48f)),
                    null, Text.DisplayFont, 36f, Color.White, TextAnchor.MiddleCenter)));
                dialog._payoutSlots.Add(slot);
                slot.GameObject.SetActive(false);
            }
            dialog.closeButton = DialogViews.CloseButton(window);
            dialog.MainButton = DialogViews.RoleButton(window, "OkButton", ButtonRole.Confirm, "Common/OK", new Vector2(0f, -210f), new Vector2(400f, 120f));
        }

        private static void BuildOffer(GameObject go)
        {
            SeasonPassOfferDialog dialog = DialogViews.Root<SeasonPassOfferDialog>(go);
            dialog.Priority = 25;
            // Over the season window, which stays in view, dimmed, underneath.
            dialog.HideOthers = false;
            RectTransform window = DialogViews.Window(go.Transform, new Vector2(1000f, 680f));
            DialogViews.Title(window, OFFER_TITLE, DialogViews.GoldRibbonSprite);
            DialogViews.Body(window, OFFER_BODY, new Vector2(0f, 110f), new Vector2(820f, 200f));
            dialog.closeButton = DialogViews.CloseButton(window);
            dialog._buyButton = DialogViews.RoleButton(window, "BuyButton", ButtonRole.Buy, BUY, new Vector2(0f, -200f), new Vector2(420f, 120f));
            RectTransform price = DialogViews.Element("Price", window, new Vector2(0f, -80f), new Vector2(400f, 70f));
            // Built without a text key, because SeasonPassOfferDialog.OnEnable writes the store's
            // price into it.
            dialog._price = DialogViews.Label(price, null, Text.DisplayFont, 48f, DialogViews.BodyInk, TextAnchor.MiddleCenter);
            // Built unconditionally; the dialog's Awake destroys it in a release, and its OnEnable
            // wires it only outside one.
            dialog._testBuyButton = DialogViews.RoleButton(window, "TestBuyButton", ButtonRole.Secondary, "SeasonPass/TestBuy", new Vector2(330f, -290f), new Vector2(240f, 80f));
        }
    }
}
