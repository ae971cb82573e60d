using System.Numerics;
using platform.engine;
using platform.render.skeleton;

namespace match.fans
{
    /// <summary>A row of the crowd: where it stands, how big its fans are, how they are spaced and drawn.</summary>
    public readonly record struct CrowdRow(string Name, Vector2 Start, float Length, float Scale, float Spacing, int SortOrder, Color Tint);

    /// <summary>
    /// Builds the two crowds of the stands, the default one in summer outfits and the Iceberg one in winter outfits,
    /// each of the same rows, with the switcher that shows one of them.
    /// </summary>
    public static class CrowdBuilder
    {
        public const string IdleClip = "idle";
        public const string AggressiveIdleClip = "idle_aggressive";
        public static readonly string[] JoyClips = { "joy_0", "joy_1" };

        public static FanSwitcher Build(Transform parent, string sortingLayer, IReadOnlyList<CrowdRow> rows)
        {
            var root = new GameObject("Crowd", parent);
            var switcher = root.AddComponent<FanSwitcher>();
            Prefab fan = FanTemplate(sortingLayer);

            GameObject defaultCrowd = Crowd("Default crowd", root.Transform, fan, rows, FanOutfits.Table(FanOutfits.DefaultSets));
            GameObject icebergCrowd = Crowd("Iceberg crowd", root.Transform, fan, rows, FanOutfits.Table(FanOutfits.WinterSets));
            switcher._defaultFans.Add(defaultCrowd);
            switcher._icebergFans = icebergCrowd;
            switcher.SwitchFans(false);
            return switcher;
        }

        /// <summary>A fan of the crowd's skeleton with its idle, aggressive and joy clips.</summary>
        public static Prefab FanTemplate(string sortingLayer) => new("Fan", go =>
        {
            var animation = go.AddComponent<SkeletonAnimation>();
            animation.SortingLayerName = sortingLayer;
            animation.SkeletonData = SkeletonCatalog.Current.Get(SkeletonCatalog.Fan);
            var controller = go.AddComponent<FanController>();
            controller._idle = IdleClip;
            controller._aggressiveIdle.Add(AggressiveIdleClip);
            controller._joyAnimations.AddRange(JoyClips);
            controller._joyCycle = new Vector2(1f, 3f);
            controller._idleCycle = 1;
            controller._aggressiveIdleCycle = 2;
            controller._aggressiveIdleChance = 0.3f;
        });

        private static GameObject Crowd(string name, Transform parent, Prefab fan, IReadOnlyList<CrowdRow> rows, List<FanSkinGender> outfits)
        {
            var crowd = new GameObject(name, parent);
            foreach (CrowdRow row in rows)
            {
                var go = new GameObject(row.Name, crowd.Transform);
                go.Transform.LocalPosition = new Vector3(row.Start, 0f);
                go.Transform.LocalScale = new Vector3(row.Scale, row.Scale, 1f);
                var assembler = go.AddComponent<FanSkinAssembler>();
                assembler._fanTemplate = fan;
                // The row's own scale shrinks the spacing too, so it is given in the row's units; the row squares
                // its factor into the distance between neighbours.
                assembler._charOffsetX = MathF.Sqrt(row.Spacing / row.Scale);
                assembler._charAmount = MathF.Floor(row.Length / row.Spacing) + 1f;
                assembler._sortOrder = row.SortOrder;
                assembler._tint = row.Tint;
                assembler._femaleChance = 0.45f;
                assembler._blackSkinChance = 0.3f;
                assembler._skinData = outfits;
            }
            return crowd;
        }
    }
}
