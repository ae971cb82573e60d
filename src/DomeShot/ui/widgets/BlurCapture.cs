/*
 * Chooses between a stored picture and a default sprite name, writes the choice to the image and
 * then clears the image's styling.
 */
using platform.engine;
using platform.ui;

namespace Blur
{
    /// <summary>Puts a stored picture, or the default one, into a background image.</summary>
    public sealed class BlurCapture
    {
        public void SetSprite(BlurTexture texture, string defaultSprite, Image image)
        {
            // A missing entry and an entry without a picture both lead to the default.
            if (texture?.Texture == null)
            {
                SetSpriteDefault(defaultSprite, image);
                return;
            }
            image.SpriteId = texture.Texture.SpriteId;
            Reset(image);
        }

        public void SetSpriteDefault(string sprite, Image image)
        {
            image.SpriteId = sprite;
            Reset(image);
        }

        private static void Reset(Image image)
        {
            // A tint or material left on the image would alter the picture.
            image.Color = Color.White;
            image.Material = null;
        }
    }
}
