using platform.engine;

namespace DomeShot.Desktop.Rendering
{
    /// <summary>A page that can come onto the GPU and leave it.</summary>
    public interface IResidentPage
    {
        string Group { get; }
        bool IsResident { get; }
        bool CanRelease { get; }

        /// <summary>Puts the page on the GPU; false when its pixels could not be had.</summary>
        bool Load();

        void Release();
    }

    /// <summary>
    /// Which groups of pages are on the GPU. A group comes up whole the first time one of its sprites is drawn,
    /// so what a screen draws later (a projectile, an effect) is already there; the UI's group stays up. A group
    /// nothing has drawn for <see cref="IdleFrames"/> frames leaves: the screen that needed it is gone. Playing
    /// screens draw their ground, players and crowd every frame, so nothing leaves or arrives mid-play.
    /// </summary>
    public sealed class TextureResidency
    {
        public const int IdleFrames = 90;

        /// <summary>
        /// Frames the residency must stay as it is before the host is told: the memory is handed back once a screen
        /// has settled, not in the first frame it shows, which the collection would hold up.
        /// </summary>
        public const int SettleFrames = 30;

        private sealed class Group
        {
            public readonly List<IResidentPage> Pages = new();
            public int LastUsed;
            public bool Up;
        }

        private readonly Dictionary<string, Group> groups = new(StringComparer.Ordinal);
        private readonly Dictionary<IResidentPage, Group> byPage = new();
        private int frame;
        private bool changed;
        private int changedAt = -1;

        /// <summary>Called once pages came up or left and none has since for <see cref="SettleFrames"/> frames (the host hands the memory back then).</summary>
        public Action Changed { get; set; }

        public void Clear()
        {
            groups.Clear();
            byPage.Clear();
        }

        public void Add(IResidentPage page)
        {
            if (!groups.TryGetValue(page.Group, out Group group))
            {
                group = new Group { LastUsed = frame };
                groups.Add(page.Group, group);
            }
            group.Pages.Add(page);
            group.Up |= page.IsResident;
            byPage[page] = group;
        }

        /// <summary>Marks the page's group as drawn this frame and brings it up if it is not; false when the page could not be loaded.</summary>
        public bool Use(IResidentPage page)
        {
            if (!byPage.TryGetValue(page, out Group group)) return page.IsResident || page.Load();
            group.LastUsed = frame;
            if (!group.Up)
            {
                group.Up = true;
                changed = true;
                foreach (IResidentPage p in group.Pages) p.Load();
                EngineLog.Info($"Textures: '{page.Group}' uploaded ({group.Pages.Count} pages).");
            }
            return page.IsResident || page.Load();
        }

        /// <summary>Called once a frame, after it is drawn: releases the groups no screen has drawn for a while.</summary>
        public void EndFrame()
        {
            frame++;
            foreach (KeyValuePair<string, Group> entry in groups)
            {
                Group group = entry.Value;
                if (!group.Up || entry.Key == SpriteFamily.Ui || frame - group.LastUsed <= IdleFrames) continue;
                bool all = true;
                foreach (IResidentPage p in group.Pages)
                {
                    p.Release();
                    all &= !p.IsResident;
                }
                if (!all) continue; // pages that cannot be read again stay, and so does their group
                group.Up = false;
                changed = true;
                EngineLog.Info($"Textures: '{entry.Key}' released after {IdleFrames} frames unused.");
            }
            if (changed)
            {
                changed = false;
                changedAt = frame;
            }
            if (changedAt < 0 || frame - changedAt < SettleFrames) return;
            changedAt = -1;
            Changed?.Invoke();
        }
    }
}
