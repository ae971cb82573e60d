/*
 * Builds the window that hands over league rewards and registers it as the prefab of
 * LeagueRewardDialog. Build makes two ways to show a reward, a card with icon and amount and a
 * character card, and gives both to the dialog together with the button that takes the reward.
 */
using System.Numerics;
using core.Dialogs;
using leagues.results;
using leagues.rewards;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace leagues.views
{
    /// <summary>The window that hands over a season's or the tournament's rewards one by one; boxes open over it.</summary>
    public static class LeagueRewardViews
    {
        public const string TITLE = "ALeagues/Leagues.RewardWindow.Title";
        public const string TAKE = "ALeagues/Leagues.RewardWindow.Take";

        public const float CharacterCardScale = 0.55f;

        public static readonly Prefab Prefab = RectTransform.CreatePrefab(nameof(LeagueRewardDialog), Build);

        public static void Register() => DialogCatalog.Register<LeagueRewardDialog>(Prefab);

        private static void Build(GameObject go)
        {
            LeagueRewardDialog dialog = DialogViews.Root<LeagueRewardDialog>(go);
            // Above the leagues window's 14, and HideOthers is off, so that window need not close
            // for this one.
            dialog.Priority = 18;
            dialog.HideOthers = false;
            RectTransform window = DialogViews.Window(go.Transform, new Vector2(900f, 640f));
            DialogViews.Title(window, TITLE, DialogViews.GoldRibbonSprite);
            RectTransform content = DialogViews.Element("Reward", window, new Vector2(0f, 40f), new Vector2(400f, 320f));
            RectTransform card = DialogViews.Element("Card", content, Vector2.Zero, new Vector2(240f, 240f));
            LeagueRewardSlot slot = card.GameObject.AddComponent<LeagueRewardSlot>();
            slot._icon = DialogViews.Icon(card, "icon/gift", new Vector2(0f, 30f), 200f);
            RectTransform amount = DialogViews.Element("Amount", card, new Vector2(0f, -110f), new Vector2(360f, 70f));
            // No translation key: the amount is written when a reward is set.
            slot._amount = DialogViews.OnPicture(DialogViews.Label(amount, null, Text.DisplayFont, 60f, Color.White, TextAnchor.MiddleCenter));
            dialog._rewardSlot = slot;
            // The parent of the card and not the card itself, so icon and amount can be switched
            // as one.
            dialog._rewardContent = content.GameObject;
            // The tournament winner's character stands on the new-character card of the box openings, made small enough for the window.
            dialog._rewardVisualCharacter = global::rewards.boxes.BoxOpeningViews.BuildCharacterCard(DialogViews.Element("CharacterCard", window, new Vector2(0f, 55f), Vector2.Zero));
            // Width and height shrink alike to 55 percent; depth stays at 1.
            dialog._rewardVisualCharacter.Transform.LocalScale = new Vector3(CharacterCardScale, CharacterCardScale, 1f);
            dialog.MainButton = DialogViews.RoleButton(window, "TakeButton", ButtonRole.Confirm, TAKE, new Vector2(0f, -230f), new Vector2(400f, 120f));
        }
    }
}
