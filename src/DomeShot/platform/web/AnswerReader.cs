using System.Text;

namespace platform.web
{
    /// <summary>An answer body longer than its caller accepts; the request fails rather than reading on.</summary>
    public sealed class AnswerTooLargeException : IOException
    {
        public AnswerTooLargeException(int limit, long? announced)
            : base($"answer larger than {Describe(limit)}") => Announced = announced;

        /// <summary>The length the server declared, when it declared one.</summary>
        public long? Announced { get; }

        internal static string Describe(int bytes) => bytes % 1024 == 0 ? $"{bytes / 1024} KiB" : $"{bytes} bytes";
    }

    /// <summary>Reads answer bodies without ever holding more of them than the caller allows.</summary>
    internal static class AnswerReader
    {
        private const int ChunkBytes = 8192;

        /// <summary>The whole body as text, or <see cref="AnswerTooLargeException"/> once it passes <paramref name="limit"/> bytes.</summary>
        public static async Task<string> ReadTextAsync(HttpContent content, int limit, CancellationToken cancellation)
        {
            long? length = content.Headers.ContentLength;
            if (length > limit) throw new AnswerTooLargeException(limit, length);

            using Stream stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
            using var buffer = new MemoryStream((int)Math.Min(length ?? ChunkBytes, limit));
            byte[] chunk = new byte[ChunkBytes];
            int read;
            while ((read = await stream.ReadAsync(chunk, cancellation).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > limit) throw new AnswerTooLargeException(limit, length);
                buffer.Write(chunk, 0, read);
            }
            return EncodingOf(content).GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
        }

        /// <summary>
        /// Reads at most <paramref name="limit"/> bytes of the body and drops them, reporting how much of the answer
        /// (or of its first <paramref name="limit"/> bytes) has arrived; the rest is never read.
        /// </summary>
        public static async Task SkimAsync(HttpContent content, int limit, DownloadProgress progress, CancellationToken cancellation)
        {
            long? length = content.Headers.ContentLength;
            long expected = Math.Min(length ?? limit, limit);
            if (expected > 0)
            {
                using Stream stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
                byte[] chunk = new byte[Math.Min(ChunkBytes, (int)expected)];
                long total = 0;
                int read;
                while (total < expected &&
                       (read = await stream.ReadAsync(chunk.AsMemory(0, (int)Math.Min(chunk.Length, expected - total)), cancellation)
                           .ConfigureAwait(false)) > 0)
                {
                    total += read;
                    if (progress != null && length.HasValue) progress.Value = total / (float)expected;
                }
            }
            if (progress != null) progress.Value = 1f;
        }

        private static Encoding EncodingOf(HttpContent content)
        {
            string charset = content.Headers.ContentType?.CharSet;
            if (string.IsNullOrEmpty(charset)) return Encoding.UTF8;
            try
            {
                return Encoding.GetEncoding(charset.Trim('"'));
            }
            catch (ArgumentException)
            {
                return Encoding.UTF8;
            }
        }
    }
}
