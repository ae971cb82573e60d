using platform.engine;
using platform.render;
using platform.render.skeleton;

namespace match
{
    /// <summary>
    /// The enlarged and the reduced look of a goal: two arrows over the crossbar that fly up (bigger) or down
    /// (smaller) and fade, in the goal's own units with the crossbar at <c>barHeight</c>.
    /// </summary>
    public static class GatesLooks
    {
        private const string ArrowSprite = "ui/arrow/left";
        private const float FlyTime = 0.6f;
        private const float ArrowSize = 0.45f;
        private static readonly Color BigTint = Color.FromHex("#7CF07A");
        private static readonly Color SmallTint = Color.FromHex("#FF6B6B");

        public static SkeletonData Big(float barHeight, float width) => Look("Big gates", barHeight, width, 1f, BigTint);

        public static SkeletonData Small(float barHeight, float width) => Look("Small gates", barHeight, width, -1f, SmallTint);

        private static SkeletonData Look(string name, float barHeight, float width, float up, Color tint)
        {
            var data = new SkeletonData { Name = name };
            data.AddBone("root");
            SkinData skin = data.AddSkin(SkeletonData.DefaultSkinName);
            AnimationData fly = data.AddAnimation(GatesAnimation.SMALL_GATES_ANIMATION_NAME, FlyTime);
            float clear = tint.A;
            var gone = new Color(tint.R, tint.G, tint.B, 0f);
            for (int i = 0; i < 2; i++)
            {
                string bone = "arrow" + i;
                float x = (i == 0 ? 0.3f : 0.7f) * width;
                float y = barHeight + 0.5f;
                data.AddBone(bone, "root", x, y);
                var slot = data.AddSlot(bone, bone, bone);
                slot.Color = gone;
                // The art points left: a quarter turn points it up, three quarters down.
                skin.SetAttachment(bone, bone, new AttachmentData { Sprite = ArrowSprite, Width = ArrowSize, Height = ArrowSize, Rotation = up > 0f ? -90f : 90f });
                fly.Translate(bone, 0f, 0f, 0f).Translate(bone, FlyTime, 0f, up * 0.8f, CurveType.Linear);
                fly.Tint(bone, 0f, new Color(tint.R, tint.G, tint.B, clear)).Tint(bone, FlyTime, gone);
            }
            return data;
        }
    }
}
