using System.Numerics;
using platform.engine;
using platform.render;
using platform.render.skeleton;

namespace platform.ui
{
    /// <summary>
    /// A skeleton drawn on a canvas: a figure on a screen (the coach beside his bubble). One skeleton unit is one
    /// pixel of the rectangle's space times <see cref="Scale"/>, the root sits at the rectangle's pivot, and the clips
    /// run on unscaled time, so a figure keeps moving over a paused match.
    /// </summary>
    public sealed class SkeletonGraphic : Graphic
    {
        public float Scale = 1f;
        public float TimeScale = 1f;

        private SkeletonData skeletonData;

        public Skeleton Skeleton { get; private set; }
        public AnimationState AnimationState { get; private set; }

        public SkeletonData SkeletonData
        {
            get => skeletonData;
            set
            {
                if (skeletonData == value && Skeleton != null) return;
                skeletonData = value;
                Skeleton = null;
                AnimationState = null;
                if (value == null) return;
                Skeleton = new Skeleton(value);
                AnimationState = new AnimationState(value);
                Skeleton.SetSlotsToSetupPose();
                UpdateSkeleton(0f);
            }
        }

        /// <summary>Advances the clips by <paramref name="deltaTime"/> and poses the skeleton (zero just applies them).</summary>
        public void UpdateSkeleton(float deltaTime)
        {
            if (Skeleton == null) return;
            AnimationState.Update(deltaTime * TimeScale);
            AnimationState.Apply(Skeleton);
            Skeleton.UpdateWorldTransform();
        }

        protected internal override void Update() => UpdateSkeleton(Time.UnscaledDeltaTime);

        internal override void Draw(ref UiDrawContext context)
        {
            Skeleton sk = Skeleton;
            if (sk == null) return;
            Color tint = Color * CurrentTint;
            tint.A *= context.Alpha;
            if (tint.A <= 0f) return;
            Matrix3x2 root = Matrix3x2.CreateScale(Scale) * RectTransform.WorldMatrix;
            Slot[] drawOrder = sk.DrawOrder;
            for (int i = 0; i < drawOrder.Length; i++)
            {
                Slot slot = drawOrder[i];
                AttachmentData a = slot?.Attachment;
                if (a == null || slot.Bone == null || a.Width <= 0f || a.Height <= 0f) continue;
                Color color = tint * slot.Color;
                if (color.A <= 0f) continue;
                Matrix3x2 local = Matrix3x2.CreateScale(a.ScaleX, a.ScaleY)
                                  * Matrix3x2.CreateRotation(a.Rotation * Mathf.Deg2Rad)
                                  * Matrix3x2.CreateTranslation(a.X, a.Y);
                WorldPose pose = WorldPose.From(local * slot.Bone.Matrix * root);
                DrawCommand cmd = pose.Sprite(slot.SpriteOverride ?? a.Sprite ?? slot.AttachmentName, new Vector2(a.Width, a.Height),
                    new Vector2(a.PivotX, a.PivotY), color, false, false, context.Layer, context.Order);
                // The pose is measured up the screen; the window counts rows down, pivots from the top.
                cmd.Space = DrawSpace.Screen;
                cmd.Position = context.ToWindow(cmd.Position);
                cmd.Pivot = new Vector2(cmd.Pivot.X, 1f - cmd.Pivot.Y);
                cmd.HasClip = context.HasClip;
                cmd.Clip = context.Clip;
                context.List.Add(cmd);
            }
        }

        // The figure does not catch taps: whatever lies under it does.
        public override bool IsRaycastLocationValid(Vector2 localPoint) => false;
    }
}
