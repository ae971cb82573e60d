/*
 * Turns a folder of .wav files into playable clips. Load checks the folder name through
 * ResolveFolder and starts a coroutine that lists the files, sorts them and passes them one by one
 * to LoadFile. LoadFile reads the bytes, decodes them with WavReader, registers the result with
 * the sound device and only then adds the clip to Clips. A failure on one file ends only that
 * file's turn, while a folder that cannot be listed ends the whole load.
 */
using System.Collections;
using core.logging;
using platform.audio;
using platform.engine;

namespace match_ui.audio
{
    /// <summary>
    /// Loads the .wav files of one folder under the game's shipped assets as clips, one file per frame, into
    /// <see cref="Clips"/>. Only a plain folder name inside the assets is read; every file that cannot be used is
    /// logged and skipped.
    /// </summary>
    public sealed class SOMusicHandler : Behaviour
    {
        public const string EXTENSION = ".wav";

        public readonly List<AudioClipRef> Clips = new();

        /// <summary>
        /// Returns null when the folder is refused, otherwise the running coroutine; Clips is
        /// complete only after that has ended. Clips is not emptied first, so a second load adds to
        /// it.
        /// </summary>
        public Coroutine Load(string directoryName)
        {
            string folder = ResolveFolder(directoryName);
            return folder == null ? null : StartCoroutine(LoadRoutine(directoryName, folder));
        }

        /// <summary>The folder inside the assets, or null (logged) for a rooted path, a "..", or a missing folder.</summary>
        private static string ResolveFolder(string directoryName)
        {
            if (string.IsNullOrWhiteSpace(directoryName) || Path.IsPathRooted(directoryName) || HasParentStep(directoryName))
            {
                CustomLog.SendWarning($"SOMusicHandler: '{directoryName}' is not a folder inside the game's assets; nothing is loaded.");
                return null;
            }
            string root = Path.GetFullPath(Application.StreamingAssetsPath);
            string folder = Path.GetFullPath(Path.Combine(root, directoryName));
            // The separator is added to the root before comparing, because a bare prefix test
            // would also accept a sibling: "/game/assets2" starts with "/game/assets".
            if (!folder.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                CustomLog.SendWarning($"SOMusicHandler: '{directoryName}' leads out of the game's assets; nothing is loaded.");
                return null;
            }
            if (!Directory.Exists(folder))
            {
                CustomLog.SendWarning($"SOMusicHandler: no folder '{directoryName}' in the game's assets.");
                return null;
            }
            return folder;
        }

        private static bool HasParentStep(string path)
        {
            // Both slash kinds are split on every platform, and only a whole part equal to ".."
            // counts, so a name such as "a..b" passes.
            foreach (string part in path.Split('/', '\\'))
                if (part == "..") return true;
            return false;
        }

        private IEnumerator LoadRoutine(string directoryName, string folder)
        {
            string[] files;
            // Only the listing is inside the try, since C# does not allow a yield return in a try
            // block that has a catch.
            try
            {
                files = Directory.GetFiles(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                CustomLog.SendWarning($"SOMusicHandler: the folder '{directoryName}' could not be listed: {e.Message}");
                yield break;
            }
            // GetFiles promises no order, so sorting makes the order of Clips repeatable.
            Array.Sort(files, StringComparer.Ordinal);
            foreach (string file in files)
            {
                LoadFile(directoryName, file);
                yield return null;
            }
        }

        private void LoadFile(string directoryName, string file)
        {
            string name = Path.GetFileName(file);
            if (!string.Equals(Path.GetExtension(file), EXTENSION, StringComparison.OrdinalIgnoreCase))
            {
                CustomLog.SendWarning($"SOMusicHandler: '{name}' is not a .wav file; skipped.");
                return;
            }
            byte[] bytes;
            try
            {
                bytes = File.ReadAllBytes(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                CustomLog.SendWarning($"SOMusicHandler: '{name}' could not be read: {e.Message}");
                return;
            }
            // The id joins folder and file name with forward slashes and no extension: folder
            // "music\menu\" and file "Theme.wav" give "music/menu/Theme".
            string id = directoryName.Replace('\\', '/').TrimEnd('/') + "/" + Path.GetFileNameWithoutExtension(name);
            if (!WavReader.TryRead(id, bytes, out PcmClip clip, out string error))
            {
                CustomLog.SendWarning($"SOMusicHandler: '{name}' was skipped: {error}.");
                return;
            }
            if (Audio.Device is not IPcmClipRegistry registry)
            {
                CustomLog.SendWarning($"SOMusicHandler: the sound device cannot take loaded clips; '{name}' was skipped.");
                return;
            }
            // The clip must be registered before Audio.Clip looks up the same id.
            registry.RegisterClip(clip);
            Clips.Add(Audio.Clip(id));
        }
    }
}
