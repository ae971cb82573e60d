using System.Numerics;
using platform.engine;
using platform.ui;
using ui.dialogs;

namespace gloryRoad
{
    /// <summary>The lobby's road button: the trophies over a bar to the next reward, that reward's picture at the end of the bar.</summary>
    public static class GloryRoadButtonViews
    {
        public static readonly Vector2 Size = new(330f, 150f);
        private const float BarWidth = 190f;

        public static GloryRoadButton Build(RectTransform parent, Vector2 center)
        {
            Button button = DialogViews.RoleButton(parent, "GloryRoadButton", ButtonRole.Secondary, null, center, Size);
            var rect = (RectTransform)button.Transform;
            // Filled in before it first shows, wherever it is built.
            button.GameObject.SetActive(false);
            GloryRoadButton road = button.GameObject.AddComponent<GloryRoadButton>();
            road._button = button;
            road._trophyImage = DialogViews.Icon(rect, road._trophySprite, new Vector2(-120f, 18f), 64f);
            road._trophyImage.RaycastTarget = false;
            road._trophyAmount = DialogViews.OnPicture(DialogViews.Label(DialogViews.Element("Trophies", rect, new Vector2(-20f, 20f), new Vector2(140f, 64f)),
                null, Text.DisplayFont, 50f, Color.White, TextAnchor.MiddleCenter));

            RectTransform frame = DialogViews.Element("Bar", rect, new Vector2(-45f, -35f), new Vector2(BarWidth, 30f));
            Image frameImage = frame.GameObject.AddComponent<Image>();
            frameImage.SpriteId = GloryRoadIcons.BAR_FRAME;
            frameImage.Type = ImageType.Sliced;
            frameImage.RaycastTarget = false;
            RectTransform fill = DialogViews.Element("Fill", frame, Vector2.Zero, new Vector2(BarWidth - 8f, 20f));
            road._progressBarImage = fill.GameObject.AddComponent<Image>();
            road._progressBarImage.SpriteId = GloryRoadIcons.BAR;
            road._progressBarImage.Type = ImageType.Filled;
            road._progressBarImage.FillMethod = ImageFillMethod.Horizontal;
            road._progressBarImage.FillAmount = 0f;
            road._progressBarImage.RaycastTarget = false;

            // A character's portrait shows twice as large, its face framed by the mask; other pictures are not clipped.
            RectTransform holder = DialogViews.Element("Reward", rect, new Vector2(105f, 0f), new Vector2(110f, 110f));
            Image holderImage = holder.GameObject.AddComponent<Image>();
            holderImage.Color = new Color(0f, 0f, 0f, 0.01f);
            holderImage.RaycastTarget = false;
            road._miniRewardMask = holder.GameObject.AddComponent<Mask>();
            road._rewardImagePosition = DialogViews.Element("RewardAt", holder, Vector2.Zero, new Vector2(10f, 10f));
            road._characterIconPosition = DialogViews.Element("FaceAt", holder, new Vector2(0f, -12f), new Vector2(10f, 10f));
            road._miniRewardImage = DialogViews.Icon(holder, "icon/gift", Vector2.Zero, 96f);
            // The picture fills the holder: the button moves its left edge in for a portrait.
            RectTransform picture = road._miniRewardImage.RectTransform;
            picture.AnchorMin = Vector2.Zero;
            picture.AnchorMax = Vector2.One;
            picture.OffsetMin = Vector2.Zero;
            picture.OffsetMax = Vector2.Zero;
            road._miniRewardImage.PreserveAspect = true;
            road._miniRewardImage.RaycastTarget = false;
            button.GameObject.SetActive(true);
            return road;
        }
    }
}
