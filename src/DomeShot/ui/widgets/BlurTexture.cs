using platform.render;

namespace Blur
{
    /// <summary>A stored picture of one screen layout; without a picture the layout's default is shown.</summary>
    public class BlurTexture
    {
        public BlurTexture(CapturedPicture texture, BlurLayout layout)
        {
            Texture = texture;
            Layout = layout;
        }

        public CapturedPicture Texture { get; }
        public BlurLayout Layout { get; }
    }

    /// <summary>What a layout that was never captured answers with.</summary>
    public sealed class BlurTextureDefault : BlurTexture
    {
        public BlurTextureDefault(BlurLayout layout) : base(null, layout)
        {
        }
    }
}
