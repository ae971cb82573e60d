/*
 * Assembles a fatality bar entirely in code and returns the component that drives it. Build first
 * lays out the panel, frame, fill, count, icon, countdown pill and flying coin, then adds the
 * animation and the visual and hands them those parts. The two components share the count label,
 * and the visual holds a reference to the animation. The panel is inactive during all this and is
 * switched on as the last step.
 */
using System.Numerics;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace combat.fatality
{
    /// <summary>Builds a fatality bar: the points icon, the framed gold fill with "n/max" on it and the countdown pill under it.</summary>
    public static class FatalityPointsBar
    {
        public const string ICON = "icon/fatality_points";
        public const string FILL = "ui/bar/fill/red";
        public static readonly Vector2 Size = new(440f, 110f);
        public static readonly Vector2 FillSize = new(290f, 46f);

        public static FatalityPointsVisual Build(string name, Transform parent, Vector2 center, bool hasTimeBack = true, bool animateCoin = true)
        {
            RectTransform panel = DialogViews.Element(name, parent, center, Size);
            // Inactive until all fields are assigned, so that the components' OnEnable finds its
            // text, coin and icon instead of null.
            panel.GameObject.SetActive(false);
            Image back = panel.GameObject.AddComponent<Image>();
            back.SpriteId = DialogViews.DarkPanelSprite;
            back.Type = ImageType.Sliced;
            back.RaycastTarget = false;

            // The frame is 16 larger than the fill each way, 306 by 62, which leaves a border of 8
            // on every side.
            RectTransform frame = DialogViews.Element("Frame", panel, new Vector2(45f, 0f), FillSize + new Vector2(16f, 16f));
            Image frameImage = frame.GameObject.AddComponent<Image>();
            frameImage.SpriteId = "ui/bar/frame";
            frameImage.Type = ImageType.Sliced;
            frameImage.RaycastTarget = false;
            RectTransform fill = RectTransform.CreateAnchored("Fill", frame, new Vector2(0f, 0.5f), new Vector2(8f, 0f), FillSize);
            // The pivot on the left edge keeps that edge in place, so a change of width moves only
            // the right end. At full width the fill runs from 8 to 298 inside the 306 wide frame.
            fill.Pivot = new Vector2(0f, 0.5f);
            Image fillImage = fill.GameObject.AddComponent<Image>();
            fillImage.SpriteId = FILL;
            fillImage.Type = ImageType.Sliced;
            fillImage.RaycastTarget = false;
            RectTransform countRect = DialogViews.Element("Points", frame, Vector2.Zero, FillSize);
            Text count = DialogViews.OnPicture(DialogViews.Label(countRect, null, Text.DisplayFont, 40f, Color.White, TextAnchor.MiddleCenter));

            // Local Y must stay 0 here, since the animation's bump and its reset both bring the
            // icon back to that height.
            Image icon = DialogViews.Icon(panel, ICON, new Vector2(-160f, 0f), 96f);

            RectTransform pill = DialogViews.Element("Countdown", panel, new Vector2(45f, -80f), new Vector2(200f, 54f));
            Image pillBack = pill.GameObject.AddComponent<Image>();
            pillBack.SpriteId = DialogViews.DarkPanelSprite;
            pillBack.Type = ImageType.Sliced;
            pillBack.RaycastTarget = false;
            DialogViews.Icon(pill, "icon/timer", new Vector2(-66f, 0f), 40f);
            RectTransform timeRect = DialogViews.Element("Time", pill, new Vector2(20f, 0f), new Vector2(130f, 46f));
            Text time = DialogViews.Label(timeRect, null, Text.DisplayFont, 32f, Color.White, TextAnchor.MiddleCenter);

            // The start lies 150 straight below the icon with the same X, so the coin visibly
            // moves only upwards. The coin is a child of the panel like the icon, which the flight
            // needs because it works in local positions.
            RectTransform start = DialogViews.Element("CoinStart", panel, new Vector2(-160f, -150f), new Vector2(10f, 10f));
            Image coin = DialogViews.Icon(panel, ICON, new Vector2(-160f, -150f), 72f);
            coin.GameObject.Name = "FlyingCoin";
            coin.GameObject.SetActive(false);

            var animation = panel.GameObject.AddComponent<FatalityPointsAnimation>();
            animation._fatalityCoinImage = coin;
            animation._startPositionOfCoinTransform = start;
            animation._fatalityCoinIconTransform = icon.Transform;
            animation._progressBarRect = fill;
            animation._text = count;
            animation._animationData = FatalityPointsAnimationData.Load();
            animation._animateCoin = animateCoin;

            var visual = panel.GameObject.AddComponent<FatalityPointsVisual>();
            visual._progressBarImage = fillImage;
            visual._pointsText = count;
            visual._timeLeftText = time;
            visual._timeBackGroundImage = pill.GameObject;
            visual._animationController = animation;
            // The pill is built in either case; this flag only tells the visual about it.
            visual._hasTimeBack = hasTimeBack;
            panel.GameObject.SetActive(true);
            return visual;
        }
    }
}
