/*
 * Maps sprite and sound ids to the painter or synth that offers them, and has that owner render
 * the asset on request. The constructor reads each owner's ids into two lookup maps and two lists
 * kept in registration order. Nothing here changes them afterwards, so the parallel methods read
 * them without locks. PaintAll and SynthesizeAll run Paint and Synthesize over the lists on
 * several threads, so owners must bear concurrent calls, even on one instance. Results are not
 * kept here: a repeated request goes to the owner again.
 */
using DomeShot.Art.Painting;
using DomeShot.Art.Sound;
using DomeShot.Art.Sprites.Character;
using DomeShot.Art.Sprites.Stadium;
using DomeShot.Art.Sprites;
using platform.engine;

namespace DomeShot.Art
{
    /// <summary>
    /// Every picture and sound of the game by id. Sprite ids are lower-case slash paths ("ball/default", "ui/panel");
    /// sound ids are the names of the game's sound slots ("PlayerHitsTheBall", "UIMusic") plus a few extra loops.
    /// </summary>
    public sealed class ArtLibrary
    {
        /// <summary>
        /// Lazy's default mode runs the factory once even when threads race for it; if the factory
        /// throws, the same exception is rethrown on every later access.
        /// </summary>
        private static readonly Lazy<ArtLibrary> Shared = new(() => new ArtLibrary(DefaultPainters(), DefaultSynths()));

        /// <summary>
        /// Ordinal keys make ids case-sensitive, so "uimusic" does not find "UIMusic".
        /// </summary>
        private readonly Dictionary<string, ISpritePainter> _spriteOwners = new(StringComparer.Ordinal);
        private readonly Dictionary<string, ISoundSynth> _soundOwners = new(StringComparer.Ordinal);
        private readonly List<string> _spriteIds = new();
        private readonly List<string> _soundIds = new();

        /// <summary>The library with every family of the game registered.</summary>
        public static ArtLibrary Default => Shared.Value;

        public ArtLibrary(IEnumerable<ISpritePainter> painters, IEnumerable<ISoundSynth> synths)
        {
            foreach (var painter in painters)
            {
                foreach (var id in painter.Ids)
                {
                    // The list grows only when the map accepts the id, so both hold the same ids
                    // and none is listed twice. If two painters offer "ball/default", the one
                    // enumerated earlier keeps it.
                    if (_spriteOwners.TryAdd(id, painter)) _spriteIds.Add(id);
                    else EngineLog.Warning("Art: sprite id registered twice, keeping the first: " + id);
                }
            }

            foreach (var synth in synths)
            {
                foreach (var id in synth.Ids)
                {
                    if (_soundOwners.TryAdd(id, synth)) _soundIds.Add(id);
                    else EngineLog.Warning("Art: sound id registered twice, keeping the first: " + id);
                }
            }
        }

        /// <summary>
        /// The order matters twice: it settles who wins a duplicate id, and it sets the order of
        /// SpriteIds. Each enumeration creates new painters.
        /// </summary>
        public static IEnumerable<ISpritePainter> DefaultPainters()
        {
            yield return new EffectPainter();
            yield return new ModifierAuraPainter();
            yield return new BallPainter();
            yield return new PitchPainter();
            yield return new GoalPainter();
            yield return new RefereePainter();
            yield return new CoachPainter();
            yield return new StadiumPainter();
            yield return new FanPainter();
            yield return new ProjectilePainter();
            yield return new UiThemePainter();
            yield return new VersusPainter();
            yield return new ControlPainter();
            yield return new IconPainter();
            yield return new ClockPainter();
            yield return new WheelPainter();
            yield return new SuperKickEffectPainter();
            yield return new SuperKickBallPainter();
            yield return new SuperKickPainter();
            yield return new FatalityPainter();
            yield return new EmojiPainter();
            yield return new BoxPainter();
            yield return new RewardCardPainter();
            yield return new BoosterPainter();
            yield return new LeaguePainter();
            yield return new LeagueBoardPainter();
            yield return new DebriefingPainter();
            yield return new FlagPainter();
            yield return new ScorePanelPainter();
            yield return new WinStreakPainter();
            yield return new LobbyPainter();
            yield return new GloryRoadPainter();
            yield return new SeasonPassPainter();
            yield return new WeaponPainter();
            yield return new CharacterPainter();
        }

        public static IEnumerable<ISoundSynth> DefaultSynths()
        {
            yield return new SoundBank();
        }

        public IReadOnlyList<string> SpriteIds => _spriteIds;

        public IReadOnlyList<string> SoundIds => _soundIds;

        /// <summary>
        /// The null test comes first because ContainsKey throws on a null key.
        /// </summary>
        public bool HasSprite(string id) => id != null && _spriteOwners.ContainsKey(id);

        public bool HasSound(string id) => id != null && _soundOwners.ContainsKey(id);

        /// <summary>Paints one sprite; an unknown id is logged and answered with a small visible placeholder.</summary>
        public SpriteImage Paint(string id)
        {
            if (id != null && _spriteOwners.TryGetValue(id, out var painter)) return painter.Paint(id);
            EngineLog.Warning("Art: no sprite with id " + id);
            return MissingSprite(id ?? "");
        }

        /// <summary>Paints every sprite, in parallel; the result follows the order of <see cref="SpriteIds"/>.</summary>
        public IEnumerable<SpriteImage> PaintAll()
        {
            // Each worker writes only the slot of its own index, which keeps the list's order
            // without a lock, whatever order the painting finishes in.
            var result = new SpriteImage[_spriteIds.Count];
            // The big backdrops take longest: start them first so no thread is left finishing one alone at the end.
            var order = Enumerable.Range(0, result.Length).OrderBy(i => _spriteIds[i].StartsWith("stadium/", StringComparison.Ordinal) ? 0 : 1).ToArray();
            // The load-balancing partitioner hands out indexes as threads become free; fixed
            // ranges would give the backdrops at the front to a few threads. The call blocks until
            // all are painted, and a painter's exception surfaces as an AggregateException.
            Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(order, true), i => result[i] = Paint(_spriteIds[i]));
            return result;
        }

        /// <summary>Synthesises one clip; an unknown id is logged and answered with a short silence.</summary>
        public SoundClip Synthesize(string id)
        {
            if (id != null && _soundOwners.TryGetValue(id, out var synth)) return synth.Synthesize(id);
            EngineLog.Warning("Art: no sound with id " + id);
            // At the default 44100 Hz mono, 441 zero samples last 0.01 s.
            return new SoundClip { Id = id ?? "", Samples = new short[441] };
        }

        /// <summary>Synthesises every clip, in parallel, in the order of <see cref="SoundIds"/>.</summary>
        public IEnumerable<SoundClip> SynthesizeAll()
        {
            var result = new SoundClip[_soundIds.Count];
            Parallel.For(0, result.Length, i => result[i] = Synthesize(_soundIds[i]));
            return result;
        }

        private static SpriteImage MissingSprite(string id)
        {
            const int size = 16;
            var rgba = new byte[size * size * 4];
            for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Four bytes per pixel, row by row: x=5, y=2 gives (2*16+5)*4 = 148.
                int o = (y * size + x) * 4;
                // Integer division groups pixels into 4x4 squares: x=5, y=2 gives 1+0, odd and
                // bright; x=5, y=6 gives 1+1, even and dark.
                bool dark = ((x / 4) + (y / 4)) % 2 == 0;
                rgba[o] = dark ? (byte)27 : (byte)255;
                rgba[o + 1] = dark ? (byte)21 : (byte)95;
                rgba[o + 2] = dark ? (byte)48 : (byte)168;
                rgba[o + 3] = 255;
            }

            // Pivot and scale keep their defaults: centred, and 16/100 = 0.16 m wide in the world.
            return new SpriteImage { Id = id, Width = size, Height = size, Rgba = rgba };
        }
    }
}
