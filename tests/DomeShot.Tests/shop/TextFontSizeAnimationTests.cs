/*
 * Checks how TextFontSizeAnimation changes a label's size when its object is enabled and disabled.
 * The constructor builds the label with a distinct size for each phase, so a measured size tells
 * which setting produced it; each test then sets the flags, toggles the object and steps the
 * scene.
 */
using core.Dialogs;
using DomeShot.Tests.Ui;
using platform.engine;
using platform.ui;
using shop;

namespace DomeShot.Tests.Shop
{
    public sealed class TextFontSizeAnimationTests : IDisposable
    {
        private readonly DialogScene scene = new();
        private readonly TextFontSizeAnimation anim;

        public TextFontSizeAnimationTests()
        {
            var go = new GameObject("Label", scene.Manager.Transform);
            // Inactive before the component is added, so enabling happens only when a test asks
            // for it, after its flags are set.
            go.SetActive(false);
            anim = go.AddComponent<TextFontSizeAnimation>();
            anim._text = go.AddComponent<Text>();
            anim._text.FontSize = 20f;
            anim._fontSizeOnEnable = 30f;
            anim._fontSizeForAnimation = 50f;
            anim._fontSizeOnDisable = 24f;
            anim._durationForFontSizeAnimation = 0.2f;
            anim._durationForRewindFontSizeAnimation = 0.3f;
        }

        public void Dispose() => scene.Dispose();

        private float Size => anim._text.FontSize;

        [Theory]
        // set, play, play with rewind -> size on enable, the largest size reached, at rest
        [InlineData(true, false, false, 30f, 30f, 30f)]
        [InlineData(false, true, false, 20f, 50f, 50f)]
        [InlineData(true, false, true, 30f, 50f, 30f)]
        [InlineData(true, true, true, 30f, 50f, 30f)]
        public void EnablingSetsOrTweensTheSize(bool set, bool play, bool rewind, float atOnce, float afterGrow, float atRest)
        {
            anim._isSetFontSizeOnEnable = set;
            anim._isPlayFontSizeAnimationOnEnable = play;
            anim._isPlayFontSizeAnimationWithRewindOnEnable = rewind;
            anim.GameObject.SetActive(true);
            Assert.Equal(atOnce, Size);
            float largest = 0f;
            // The steps must outlast 0.2 s of growth plus 0.3 s of rewind, or the size would not
            // be at rest below.
            for (int i = 0; i < 45; i++)
            {
                scene.Step();
                largest = MathF.Max(largest, Size);
            }
            // The wide tolerance allows for a peak that falls between two frames.
            Assert.Equal(afterGrow, largest, 0.5f);
            Assert.Equal(atRest, Size, 0.01f);
        }

        [Fact]
        public void DuringLoadingEnablingChangesNothingButDisablingRests()
        {
            anim._isSetFontSizeOnEnable = anim._isPlayFontSizeAnimationOnEnable = anim._isSetFontSizeOnDisable = true;
            DialogPreloading.UseSource(() => false);
            anim.GameObject.SetActive(true);
            scene.Seconds(0.5f);
            // Still the label's own size: neither the 30 of the set flag nor the tween towards 50
            // was applied.
            Assert.Equal(20f, Size);
            anim.GameObject.SetActive(false);
            Assert.Equal(24f, Size);
        }
    }
}
