using DomeShot.Art;
using DomeShot.Desktop.Rendering;
using platform.engine;

namespace DomeShot.Desktop.Startup
{
    /// <summary>
    /// The art of one start: the few pictures of the first frame at once, and every picture and sound on worker
    /// threads while the logo plays, each from the cache when it holds them for this art version, otherwise
    /// painted (or synthesised), packed and written to the cache. Nothing here touches the GPU or the audio device.
    /// </summary>
    public sealed class StartupArt
    {
        public const string FirstFrameFile = "first-frame.atlas";
        public const string SpritesFile = "sprites.atlas";
        public const string SoundsFile = "sounds.clips";

        private StartupArt(Tally tally, Task<PackedAtlas> atlas, Task<List<SoundClip>> clips)
        {
            Made = tally;
            Atlas = atlas;
            Clips = clips;
        }

        /// <summary>What a start painted and synthesised instead of reading it from the cache.</summary>
        public sealed class Tally
        {
            private int sprites, clips;
            public int PaintedSprites => Volatile.Read(ref sprites);
            public int SynthesisedClips => Volatile.Read(ref clips);
            internal void Painted(int count) => Interlocked.Add(ref sprites, count);
            internal void Synthesised(int count) => Interlocked.Add(ref clips, count);
        }

        public Tally Made { get; }

        /// <summary>Every sprite, packed.</summary>
        public Task<PackedAtlas> Atlas { get; }

        /// <summary>Every sound clip.</summary>
        public Task<List<SoundClip>> Clips { get; }

        /// <summary>
        /// Makes the first frame's pictures on the calling thread (alone, so they have every core), then starts the
        /// rest on worker threads. <paramref name="cache"/> may be null: nothing is read or written then.
        /// </summary>
        public static StartupArt Begin(ArtCache cache, Func<IEnumerable<SpriteImage>> firstFrame, Func<IEnumerable<SpriteImage>> sprites,
            Func<IEnumerable<SoundClip>> sounds, out PackedAtlas first)
        {
            var tally = new Tally();
            first = LoadAtlas(cache, FirstFrameFile, firstFrame, tally, glyphArea: false);
            return new StartupArt(tally, OwnThread(() => ReadUiPages(LoadAtlas(cache, SpritesFile, sprites, tally))), OwnThread(() => LoadClips(cache, sounds, tally)));
        }

        // A thread of its own, not one of the pool's: a source may wait (for the first frame) before it paints, and
        // the start-up's other work (the fonts, the configuration files) must not queue behind that wait.
        private static Task<T> OwnThread<T>(Func<T> work) =>
            Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

        /// <summary>
        /// Reads the UI's pages out of the cache ahead of their upload: they go up the moment the atlas is taken,
        /// and inflating them there would hold the frame up. A page that cannot be read is left to the upload, which
        /// reports it.
        /// </summary>
        public static PackedAtlas ReadUiPages(PackedAtlas atlas)
        {
            foreach (PackedPage page in atlas.Pages)
            {
                if (page.Group != SpriteFamily.Ui || page.Pixels != null) continue;
                try
                {
                    page.Pixels = page.ReadPixels();
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
                {
                    // Left to the upload, which reads the page again and reports the failure.
                }
            }
            return atlas;
        }

        public static PackedAtlas LoadAtlas(ArtCache cache, string file, Func<IEnumerable<SpriteImage>> source, Tally tally = null, bool glyphArea = true)
        {
            PackedAtlas atlas = null;
            string reason = "no cache for this build";
            if (cache != null) atlas = cache.ReadAtlas(file, out reason);
            if (atlas != null)
            {
                EngineLog.Info($"Start-up: cache used for {file}.");
                return atlas;
            }
            var images = new List<SpriteImage>();
            bool whole = true;
            if (source != null)
            {
                try
                {
                    images.AddRange(source());
                }
                catch (Exception e)
                {
                    EngineLog.Error($"Painting the sprites failed after {images.Count} of them: {e}");
                    whole = false; // a partial set is not kept: the next start paints again
                }
            }
            tally?.Painted(images.Count);
            atlas = PackedAtlas.Pack(images, glyphArea);
            if (cache != null && whole)
            {
                if (cache.WriteAtlas(file, atlas, out string failure))
                {
                    EngineLog.Info($"Start-up: cache rebuilt for {file} ({reason}).");
                    // From now on the pages are read from the file when they go up, not held in memory.
                    atlas = cache.ReadAtlas(file, out _) ?? atlas;
                }
                else EngineLog.Warning($"Start-up: the cache for {file} could not be written ({failure}); the next start paints again.");
            }
            return atlas;
        }

        public static List<SoundClip> LoadClips(ArtCache cache, Func<IEnumerable<SoundClip>> source, Tally tally = null)
        {
            List<SoundClip> clips = null;
            string reason = "no cache for this build";
            if (cache != null) clips = cache.ReadClips(SoundsFile, out reason);
            if (clips != null)
            {
                EngineLog.Info($"Start-up: cache used for {SoundsFile}.");
                return clips;
            }
            clips = new List<SoundClip>();
            try
            {
                foreach (SoundClip clip in source?.Invoke() ?? Array.Empty<SoundClip>())
                    if (clip != null) clips.Add(clip);
            }
            catch (Exception e)
            {
                EngineLog.Error($"Synthesising the sounds failed: {e}");
                return clips; // a partial set is not kept: the next start tries again
            }
            tally?.Synthesised(clips.Count);
            if (cache != null)
            {
                if (cache.WriteClips(SoundsFile, clips, out string failure))
                {
                    EngineLog.Info($"Start-up: cache rebuilt for {SoundsFile} ({reason}).");
                    // Taken from the file as a second start takes them, so the long clips leave memory until played.
                    List<SoundClip> stored = cache.ReadClips(SoundsFile, out _);
                    if (stored != null && stored.Count == clips.Count) return stored;
                }
                else EngineLog.Warning($"Start-up: the cache for {SoundsFile} could not be written ({failure}); the next start synthesises again.");
            }
            return clips;
        }
    }
}
