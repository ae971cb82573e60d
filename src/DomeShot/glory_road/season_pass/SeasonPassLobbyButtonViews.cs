/*
 * Assembles the lobby's season button in code and hands its parts to a SeasonPassLobbyButton,
 * which it returns. The pieces are made first and the component is added last, on a root already
 * switched off. It keeps no state between calls, so each call gives a separate button. Positions
 * are fixed offsets laid out for Size, so a change of Size means checking them too.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using ui.dialogs;
using ui.widgets;

namespace gloryRoad.seasonPass
{
    /// <summary>The lobby's season button: the pass's ticket, the bar of the level shown with its points, and the dot.</summary>
    public static class SeasonPassLobbyButtonViews
    {
        public static readonly Vector2 Size = new(380f, 130f);
        /// <summary>
        /// Shared by the frame, the fill and the points text, so the three stay aligned when it
        /// changes.
        /// </summary>
        private const float BarWidth = 210f;

        public static SeasonPassLobbyButton Build(RectTransform parent, Vector2 at)
        {
            RectTransform rect = DialogViews.Element("SeasonPassButton", parent, at, Size);
            Image back = rect.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.SpriteOf(ButtonRole.Secondary);
            back.Type = ImageType.Sliced;
            Button button = rect.GameObject.AddComponent<Button>();
            button.TargetGraphic = back;
            DialogViews.Icon(rect, "icon/season_pass", new Vector2(-125f, 6f), 116f);

            // The frame is 226 by 46 around a fill of 210 by 32, which leaves a rim of 8 at the
            // sides and 7 above and below.
            RectTransform frame = DialogViews.Element("BarFrame", rect, new Vector2(55f, -20f), new Vector2(BarWidth + 16f, 46f));
            Image frameImage = frame.GameObject.AddComponent<Image>();
            frameImage.SpriteId = SeasonPassIcons.BAR_FRAME;
            frameImage.Type = ImageType.Sliced;
            // The decorations take no raycasts, so a press on them reaches the button's own
            // picture beneath.
            frameImage.RaycastTarget = false;
            RectTransform fill = DialogViews.Element("BarFill", rect, new Vector2(55f - BarWidth * 0.5f, -20f), new Vector2(BarWidth, 32f));
            // With the pivot on the left edge, a change of width moves only the right end, as a
            // filling bar needs.
            fill.Pivot = new Vector2(0f, 0.5f);
            // The x is that of the left edge: 55 - 105 = -50, so the full bar runs to 160 and is
            // centred on 55 like its frame.
            fill.AnchoredPosition = new Vector2(55f - BarWidth * 0.5f, -20f);
            Image fillImage = fill.GameObject.AddComponent<Image>();
            fillImage.SpriteId = SeasonPassIcons.BAR;
            fillImage.Type = ImageType.Sliced;
            fillImage.RaycastTarget = false;
            Text points = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Points", rect, new Vector2(55f, -20f), new Vector2(BarWidth, 40f)),
                null, Text.DisplayFont, 30f, Color.White, TextAnchor.MiddleCenter), 0.8f);
            // Shrinks a little for a longer title ("Сезонный пропуск") rather than breaking it over the bar.
            Text title = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Title", rect, new Vector2(60f, 32f), new Vector2(BarWidth + 40f, 48f)),
                SeasonPassWindowViews.TITLE, Text.DisplayFont, 32f, Color.White, TextAnchor.MiddleCenter), 0.8f);
            title.BestFit = true;
            title.MinFontSize = 24f;
            // The upper limit equals the label's own size, so a short title is not enlarged; 24 is
            // as small as a long one gets.
            title.MaxFontSize = 32f;

            // The centre lies 14 inside the corner, at (176, 51); with a half-size of 27 the dot
            // sticks out by 13 on both sides.
            RectTransform dot = DialogViews.Element("Dot", rect, new Vector2(Size.X * 0.5f - 14f, Size.Y * 0.5f - 14f), new Vector2(54f, 54f));
            Image dotImage = dot.GameObject.AddComponent<Image>();
            dotImage.SpriteId = "ui/badge/red";
            dotImage.RaycastTarget = false;
            DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Mark", dot, new Vector2(0f, 2f), new Vector2(54f, 50f)),
                null, Text.DisplayFont, 36f, Color.White, TextAnchor.MiddleCenter), 0.7f).Value = "!";
            PulsationAnimationItem pulse = dot.GameObject.AddComponent<PulsationAnimationItem>();
            dot.GameObject.SetActive(false);

            // The button waits for its bar's full size until it is built, and shows only for a started season.
            rect.GameObject.SetActive(false);
            SeasonPassLobbyButton lobbyButton = rect.GameObject.AddComponent<SeasonPassLobbyButton>();
            lobbyButton._button = button;
            lobbyButton._progressBar = fill;
            lobbyButton._progressText = points;
            lobbyButton._notificator = dot.GameObject;
            lobbyButton._notificationIconAnimation = pulse;
            // Taken while the fill still has its built size of 210 by 32, which is the full bar;
            // read after a resize it would record a partly filled one.
            lobbyButton._maxSizeDelta = fill.SizeDelta;
            return lobbyButton;
        }
    }
}
