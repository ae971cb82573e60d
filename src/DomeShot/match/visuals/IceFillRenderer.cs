using platform.render;

namespace match.visuals
{
    /// <summary>
    /// Draws the ice of an <see cref="IceAnimation"/> as far as its material's fill width has got, growing from the
    /// left, or from the right (the picture mirrored) when the material's fill-from-left is below a half.
    /// </summary>
    public sealed class IceFillRenderer : SpriteRenderer
    {
        public Material _material;

        protected internal override void Render(DrawList list)
        {
            float width = _material != null ? Math.Clamp(_material.GetFloat(IceAnimation.FILL_WIDTH), 0f, 1f) : 1f;
            if (string.IsNullOrEmpty(SpriteId) || Color.A <= 0f || width <= 0f) return;
            bool fromLeft = _material == null || _material.GetFloat(IceAnimation.FILL_FROM_LEFT) >= 0.5f;
            WorldPose pose = WorldPose.From(Transform.WorldMatrix);
            DrawCommand c = pose.Sprite(SpriteId, DrawnSize, Pivot, Color, FlipX ^ !fromLeft, FlipY, SortingLayerIndex, SortingOrder);
            c.Fill = FillMethod.Horizontal;
            c.FillAmount = width;
            list.Add(c);
        }
    }
}
