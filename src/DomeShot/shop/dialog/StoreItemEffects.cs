/*
 * Decorates a shop card with effects whose settings come from a JSON resource. The settings are
 * read on first use and kept in the engine runtime, so cards built in the same run share one
 * instance. Building a card adds child elements for the flare and the sparkles, then hands them to
 * animation components that do the moving. Each call adds a new set of these, so a card should be
 * decorated once.
 */
using System.Numerics;
using match_ui.effects;
using platform.engine;
using platform.storage;
using platform.ui;
using ui.dialogs;
using ui.widgets;

namespace shop.dialog
{
    /// <summary>The shop cards' life: the picture breathes, a star twinkles now and then around it, a light sweeps across the card.</summary>
    public sealed class StoreItemEffectValues
    {
        public const string ResourcePath = "dataFiles/storeItemEffects.json";

        public ParticleAnimationData Sparkle = new() { ScaleMaxValue = 1f, ScaleUpDuration = 0.3f, ScaleDownDuration = 0.3f };
        public float MinDelayBetweenSpawn = 1f;
        public float MaxDelayBetweenSpawn = 6f;
        public float SparkleSize = 56f;
        public float FlareWidth = 90f;

        private sealed class Holder { public StoreItemEffectValues Values; }

        public static StoreItemEffectValues Current
        {
            get
            {
                Holder h = EngineRuntime.Current.GetOrCreate(static () => new Holder());
                // The file is parsed on the first read and the result stays in the holder. If
                // parsing yields null, the field defaults above are kept for the rest of the run.
                return h.Values ??= JsonUtil.FromJson<StoreItemEffectValues>(ResourceFiles.ReadText(ResourcePath)) ?? new StoreItemEffectValues();
            }
        }
    }

    public static class StoreItemEffects
    {
        public const string SparkleSprite = "fx/sparkle";
        public const string FlareSprite = "ui/shine";

        /// <summary>Breathing, sparkles at three spots around the picture, and a flare sweeping the card under a mask of its own size.</summary>
        public static void Add(RectTransform card, Image picture, Vector2 cardSize)
        {
            StoreItemEffectValues values = StoreItemEffectValues.Current;
            picture.GameObject.AddComponent<ItemIconAnimation>()._icon = picture.Transform;

            RectTransform clip = DialogViews.Element("FlareClip", card, Vector2.Zero, cardSize - new Vector2(12f, 12f));
            // The mask takes its shape from this image, so the image must exist although it is
            // almost transparent and its own drawing is switched off below.
            clip.GameObject.AddComponent<Image>().Color = Color.White.WithAlpha(1f / 255f);
            clip.GameObject.GetComponent<Image>().RaycastTarget = false;
            clip.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
            // Places the flare directly above the picture and below the card's later children. The
            // index only fits if the picture is a direct child of the card.
            clip.SetSiblingIndex(picture.Transform.GetSiblingIndex() + 1);
            // Starts the flare left of the card: for a card 300 wide and a flare width of 90, x is
            // -150 - 90 = -240.
            Image flare = DialogViews.Icon(clip, FlareSprite, new Vector2(-cardSize.X * 0.5f - values.FlareWidth, 40f), values.FlareWidth * 2f);
            flare.RaycastTarget = false;
            flare.Color = Color.White.WithAlpha(0.55f);
            flare.Transform.LocalEulerAngles = new Vector3(0f, 0f, -18f);
            MoveImageFlare sweep = clip.GameObject.AddComponent<MoveImageFlare>();
            sweep._transform = flare.Transform;
            sweep._image = flare;

            var spots = new List<Transform>();
            // The spots are offsets from the picture's own position: with the picture at (0, 20),
            // the first one lands at (-62, 68).
            Vector2 at = ((RectTransform)picture.Transform).AnchoredPosition;
            foreach (Vector2 offset in new[] { new Vector2(-62f, 48f), new Vector2(66f, 30f), new Vector2(20f, -58f) })
                spots.Add(DialogViews.Element("SparkleSpot", card, at + offset, Vector2.One).Transform);
            Image star = DialogViews.Icon(card, SparkleSprite, at, values.SparkleSize);
            star.RaycastTarget = false;
            star.GameObject.SetActive(false);
            ParticlesForStoreItem sparkles = card.GameObject.AddComponent<ParticlesForStoreItem>();
            sparkles._spawnPositions = spots;
            sparkles._star = star.GameObject;
            sparkles._data = values.Sparkle;
            sparkles._minDelayBetweenSpawn = values.MinDelayBetweenSpawn;
            sparkles._maxDelayBetweenSpawn = values.MaxDelayBetweenSpawn;
        }
    }
}
