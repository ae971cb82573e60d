using data.catalogue;
using platform.engine;
using platform.render;
using platform.render.skeleton;

namespace DomeShot.Art.Characters
{
    /// <summary>Registers the skeleton of every playable character (by its enum name) and of the fans (and the boost effects) with a run's catalog.</summary>
    public static class CharacterSkeletons
    {
        /// <summary>
        /// Adds a factory per name; each skeleton is converted on its first look-up. Without a sprite catalogue the
        /// sprites are measured by painting them once.
        /// </summary>
        public static void Register(SkeletonCatalog catalog, ISpriteCatalog sprites = null)
        {
            ArgumentNullException.ThrowIfNull(catalog);
            sprites ??= PaintedSpriteCatalog.Shared;
            foreach (CharacterNames character in Enum.GetValues<CharacterNames>())
            {
                string name = character.ToString();
                catalog.Register(name, () => Build(name, sprites));
            }

            catalog.Register(SkeletonCatalog.Fan, () => RigToSkeleton.Convert(RigLibrary.Fan, sprites));
            BoostEffectRigs.Register(catalog);
            SuperKickEffectRigs.Register(catalog);
            ParticleEffectSkeletons.Register(catalog);
            ThrownObjectRigs.Register(catalog);
            TutorialRigs.Register(catalog);
        }

        private static SkeletonData Build(string name, ISpriteCatalog sprites)
        {
            CharacterRig rig = RigLibrary.For(name);
            if (rig != null) return RigToSkeleton.Convert(rig, sprites);
            EngineLog.Error($"No rig for the character '{name}'.");
            return null;
        }
    }
}
