using System.Collections;
using System.Numerics;
using core.logging;
using platform.engine;
using platform.render.skeleton;

namespace match.fans
{
    /// <summary>
    /// One crowd row: copies the fan template along the row, one fan per frame, and dresses each in a random outfit
    /// of head, body and legs picked by gender and skin colour.
    /// </summary>
    public sealed class FanSkinAssembler : Behaviour
    {
        private const string OUTFIT_NAME = "Fan";

        private static readonly WaitForEndOfFrame EndOfFrame = new();
        private static readonly FanBodyPart[] PartsInOrder = { FanBodyPart.Head, FanBodyPart.Body, FanBodyPart.Legs };

        /// <summary>The fan object to copy; its root carries a <see cref="FanController"/>.</summary>
        public Prefab _fanTemplate;

        /// <summary>How many fans the row gets (every whole index below it).</summary>
        public float _charAmount = 10f;

        /// <summary>Spacing factor: the running offset grows by it and each fan stands at offset × factor, so neighbours are its square apart.</summary>
        public float _charOffsetX = 1f;

        public float _blackSkinChance = 0.3f;
        public float _femaleChance = 0.4f;
        public int _sortOrder;
        /// <summary>The row's tint: the stands sit back, darker and duller than the players in front of them.</summary>
        public Color _tint = Color.White;

        /// <summary>The name of the fans' skeleton in the run's skeleton catalog.</summary>
        public string _skeletonDataAsset = SkeletonCatalog.Fan;

        public List<FanSkinGender> _skinData = new();

        private float _currentOffset;
        private readonly List<FanController> _fans = new();

        public IReadOnlyList<FanController> Fans => _fans;

        protected internal override void Start()
        {
            StartCoroutine(SpawnFans());
        }

        private IEnumerator SpawnFans()
        {
            SkeletonData skeletonData = SkeletonCatalog.Current.Get(_skeletonDataAsset);
            if (skeletonData == null || _fanTemplate == null)
            {
                CustomLog.SendError($"Crowd row '{GameObject.Name}': no fan skeleton or template; the row stays empty.");
                yield break;
            }

            for (int i = 0; i < _charAmount; i++)
            {
                GameObject fan = GameObject.Instantiate(_fanTemplate, Transform);
                fan.Transform.LocalPosition = new Vector3(_currentOffset * _charOffsetX, 0f, 0f);
                FanController controller = fan.GetComponent<FanController>();
                if (controller != null)
                {
                    controller.SetOrder(_sortOrder);
                    if (fan.GetComponent<SkeletonAnimation>() is { } look) look.Color = _tint;
                    controller.SetSkin(MakeOutfit(skeletonData));
                    _fans.Add(controller);
                }
                _currentOffset += _charOffsetX;
                yield return EndOfFrame;
            }
        }

        /// <summary>A random outfit for a fan: gender and skin colour first, then one skin per body part.</summary>
        public SkinData MakeOutfit(SkeletonData skeletonData)
        {
            FanGender gender = GameRandom.Value <= _femaleChance ? FanGender.Female : FanGender.Male;
            SkinColor color = GameRandom.Value <= _blackSkinChance ? SkinColor.Black : SkinColor.White;
            var outfit = new SkinData(OUTFIT_NAME);
            FanSkinGender entry = FindEntry(gender, color);
            if (entry == null) return outfit;

            for (int p = 0; p < PartsInOrder.Length; p++)
            {
                FanSkinData part = FindPart(entry, PartsInOrder[p]);
                if (part == null || part.SkinNames.Count == 0) continue;
                string skinName = part.SkinNames[GameRandom.Range(0, part.SkinNames.Count)];
                SkinData skin = skeletonData?.FindSkin(skinName);
                if (skin != null) outfit.AddSkin(skin);
            }
            return outfit;
        }

        private FanSkinGender FindEntry(FanGender gender, SkinColor color)
        {
            for (int i = 0; i < _skinData.Count; i++)
            {
                FanSkinGender e = _skinData[i];
                if (e != null && e.Gender == gender && e.SkinColor == color) return e;
            }
            return null;
        }

        private static FanSkinData FindPart(FanSkinGender entry, FanBodyPart bodyPart)
        {
            if (entry.FanData == null) return null;
            for (int i = 0; i < entry.FanData.Count; i++)
            {
                FanSkinData d = entry.FanData[i];
                if (d != null && d.BodyPart == bodyPart) return d;
            }
            return null;
        }
    }
}
