/*
 * Builds the opponent's speech cloud under a match screen: an inactive holder, a cloud image with
 * its text inside, then the two components that use them. Look and lines both come from the run's
 * cached SpeechConfigData. The holder is switched on last, while the cloud stays hidden, and the
 * caller gets the SpeechCloudVisual.
 */
using System.Numerics;
using platform.engine;
using platform.ui;

namespace match_ui.hud
{
    /// <summary>Builds the opponent's speech cloud and the holder that decides its lines.</summary>
    public static class SpeechScreen
    {
        public static SpeechCloudVisual Build(RectTransform screen)
        {
            SpeechConfigData config = SpeechConfigData.Current;
            // A config without a Cloud entry gets this stand-by look, which leaves EndPosition at
            // its default, so the cloud is still built.
            SpeechAnimationData look = config.Cloud ?? new SpeechAnimationData { TimeOpenAnimation = 0.3f, TimeCloseAnimation = 0.2f, ScaleEnd = Vector2.One };
            RectTransform holder = RectTransform.CreateAnchored("Speech", screen, new Vector2(1f, 1f), Vector2.Zero, Vector2.Zero);
            // Kept inactive until the fields below are filled, so enabling callbacks cannot run on
            // half-wired components.
            holder.GameObject.SetActive(false);
            holder.GameObject.AddComponent<SpeechController>();

            RectTransform cloud = RectTransform.CreateAnchored("Speech cloud", holder, new Vector2(0.5f, 0.5f), look.EndPosition, new Vector2(520f, 260f));
            var cloudCanvas = cloud.GameObject.AddComponent<Canvas>();
            cloudCanvas.OverrideSorting = true;
            cloudCanvas.SortingOrder = 14;
            var image = cloud.GameObject.AddComponent<Image>();
            image.SpriteId = controls.EmojiScreen.CLOUD_SPRITE;
            image.RaycastTarget = false;
            RectTransform textRect = RectTransform.CreateAnchored("Line", cloud, new Vector2(0.5f, 0.5f), new Vector2(0f, 18f), new Vector2(420f, 150f));
            var text = textRect.GameObject.AddComponent<Text>();
            text.Font = Text.DisplayFont;
            text.FontSize = 40f;
            text.BestFit = true;
            text.MaxFontSize = 44f;
            text.MinFontSize = 22f;
            text.Color = Color.FromHex("#2B2450");
            text.Alignment = TextAnchor.MiddleCenter;
            text.RaycastTarget = false;
            cloud.GameObject.SetActive(false);

            var visual = holder.GameObject.AddComponent<SpeechCloudVisual>();
            // The same object that placed the cloud above, so placement and animation settings
            // agree.
            visual._emojiCloudSetting = look;
            visual._cloud = cloud;
            visual._speechText = text;
            var info = holder.GameObject.AddComponent<InMatchInfoHolder>();
            // Shares the cached config, whose translation terms are already joined.
            info._speechConfig = config;
            holder.GameObject.SetActive(true);
            return visual;
        }
    }
}
