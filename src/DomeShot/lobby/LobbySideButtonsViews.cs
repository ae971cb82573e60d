using System.Numerics;
using platform.engine;
using platform.ui;
using ui.dialogs;
using ui.widgets;

namespace lobby
{
    /// <summary>The lobby's small side buttons, built into whatever part of the hub holds them.</summary>
    public static class LobbySideButtonsViews
    {
        public const string COINS_LABEL = "Lobby/CoinsButton.Label";
        public const string COINS_BUTTON_SPRITE = "ui/button/orange";
        public static readonly Vector2 CoinsButtonSize = new(230f, 120f);

        /// <summary>The coins-for-an-ad button: a pile of coins, the ad mark and "Free".</summary>
        public static LobbyCoinsButtonHandller BuildCoinsButton(Transform parent, Vector2 center)
        {
            // The handler sits on a holder that stays on while the button hides, so its notices and waits go on.
            RectTransform holder = DialogViews.Element("CoinsAdButtonHolder", parent, center, CoinsButtonSize);
            RectTransform rect = DialogViews.Element("CoinsAdButton", holder, Vector2.Zero, CoinsButtonSize);
            Image face = rect.GameObject.AddComponent<Image>();
            face.SpriteId = COINS_BUTTON_SPRITE;
            face.Type = ImageType.Sliced;
            Button button = rect.GameObject.AddComponent<Button>();
            button.Transition = SelectableTransition.None;
            rect.GameObject.AddComponent<PressedSprite>();
            rect.GameObject.AddComponent<ButtonClickScaleAnimation>();
            DialogViews.Icon(rect, "icon/coins/2", new Vector2(-62f, 8f), 90f);
            DialogViews.Icon(rect, "icon/ad", new Vector2(-20f, -30f), 48f);
            RectTransform labelRect = DialogViews.Element("Label", rect, new Vector2(44f, 6f), new Vector2(120f, 70f));
            Text label = DialogViews.OnPicture(DialogViews.Label(labelRect, COINS_LABEL, Text.DisplayFont, 40f, Color.White, TextAnchor.MiddleCenter), 0.8f);
            label.BestFit = true;
            label.MinFontSize = DialogViews.MinReadableSize;
            label.MaxFontSize = 40f;

            // Made asleep so the handler wakes with its button set.
            bool wasActive = holder.GameObject.ActiveSelf;
            holder.GameObject.SetActive(false);
            var handler = holder.GameObject.AddComponent<LobbyCoinsButtonHandller>();
            handler._coinsRewardButton = button;
            holder.GameObject.SetActive(wasActive);
            return handler;
        }
    }
}
