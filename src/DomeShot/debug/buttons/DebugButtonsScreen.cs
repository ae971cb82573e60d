#if !RELEASE_BUILD
using System.Numerics;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace debug.buttons
{
    /// <summary>
    /// Puts the test-build tools on the match screen: a column of ball and bot buttons at the left edge under the
    /// top bar, the tuner's show button under it and the finish button below that. The buttons live with the match controls, so they show only
    /// while a match does; the tuner's window lies over the whole screen. A release build gets none of them.
    /// </summary>
    public static class DebugButtonsScreen
    {
        public static void Build(RectTransform screen, RectTransform matchControls)
        {
            if (ReleaseState.IsRelease) return;
            DebugButtonsLayout layout = DebugButtonsLayout.Current;
            RectTransform ballRoot = RectTransform.CreateStretched("Ball buttons", matchControls);
            ballRoot.GameObject.SetActive(false);
            var controls = ballRoot.GameObject.AddComponent<BallManipulationControls>();
            controls._addVerticalForce = Trigger(ballRoot, layout, 0, "Push ball up", layout.AddForceLabel);
            controls._respawnBall = Trigger(ballRoot, layout, 1, "Respawn ball", layout.RespawnLabel);
            controls._stopBall = Trigger(ballRoot, layout, 2, "Stop ball", layout.StopLabel);
            ballRoot.GameObject.SetActive(true);

            RectTransform botRoot = RectTransform.CreateStretched("Bot buttons", matchControls);
            botRoot.GameObject.SetActive(false);
            var bot = botRoot.GameObject.AddComponent<BotButtonsController>();
            bot._addBot = Place(botRoot, layout, 3, "Add bot", layout.AddBotLabel, ButtonRole.Confirm).GameObject.AddComponent<Button>();
            bot._removeBot = Place(botRoot, layout, 4, "Remove bot", layout.RemoveBotLabel, ButtonRole.Danger).GameObject.AddComponent<Button>();
            botRoot.GameObject.SetActive(true);

            // Under the tuner's show button (the sixth place); hidden until the debug panel's finish switch shows it.
            RectTransform finish = Place(matchControls, layout, 6, FinishButtonName, layout.FinishLabel, ButtonRole.Danger);
            finish.GameObject.AddComponent<Button>();
            finish.GameObject.SetActive(false);

            tuner.TunerScreen.Build(screen, matchControls);
        }

        public const string FinishButtonName = "Finish match";

        /// <summary>The debug finish button made with the match controls; none before they are built.</summary>
        public static Button FinishButtonOf(Transform matchControls) =>
            matchControls?.Find(FinishButtonName)?.GameObject.GetComponent<Button>();

        private static EventTrigger Trigger(RectTransform parent, DebugButtonsLayout layout, int index, string name, string label) =>
            Place(parent, layout, index, name, label, ButtonRole.Secondary).GameObject.AddComponent<EventTrigger>();

        /// <summary>A small labelled plate in the column; the caller makes it a button or a trigger.</summary>
        private static RectTransform Place(RectTransform parent, DebugButtonsLayout layout, int index, string name, string label, ButtonRole role)
        {
            Vector2 at = layout.ColumnTop - new Vector2(0f, index * layout.ButtonSpacing);
            RectTransform rect = RectTransform.CreateAnchored(name, parent, new Vector2(0f, 1f), at, layout.ButtonSize);
            Image image = rect.GameObject.AddComponent<Image>();
            image.SpriteId = DialogViews.SpriteOf(role);
            image.Type = ImageType.Sliced;
            Text text = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Label", rect, Vector2.Zero, layout.ButtonSize), null, Text.DisplayFont, layout.FontSize, Color.White, TextAnchor.MiddleCenter), 0.6f);
            text.Value = label;
            return rect;
        }
    }
}
#endif
