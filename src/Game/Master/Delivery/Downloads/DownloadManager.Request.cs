using Solvaren.Game.Net;

namespace Solvaren.Game.Master;

public sealed partial class DownloadManager
{
    /// <summary>One file on its way. It takes its place only once it has arrived whole.</summary>
    public sealed class Request : IWaitable, IAsyncOperation, IDisposable
    {
        internal const int kSuccess = 200;

        /// <summary>The server could not be reached, or broke off.</summary>
        // The local file route's answer when the file is missing; on the web, the first error status.
        private const int kNoAnswer = 400;

        private const int kTimedOut = 408;

        /// <summary>What arrived could not be written, or is not what the catalogue lists.</summary>
        private const int kBadFile = 417;

        private const string kFileScheme = "file://";

        private OwnedCallback<RequestResult> m_callback;
        private HttpRequest? m_webRequest;
        private Stream? m_stream;

        internal Request(string url, string? path, object? tags, OwnedCallback<RequestResult> callback)
        {
            this.url = url;
            this.path = string.IsNullOrEmpty(path) ? null : path;
            this.tags = tags;
            m_callback = callback;
        }

        public string url { get; }

        /// <summary>Null for a download into memory.</summary>
        public string? path { get; }

        public object? tags { get; }

        /// <summary>0 while the transfer runs.</summary>
        public int responseCode { get; private set; }

        public byte[]? responseData { get; private set; }

        /// <summary>It has arrived and has been reported.</summary>
        public bool isDone { get; private set; }

        public bool KeepWaiting => !isDone;

        public float progress => m_webRequest is { AnnouncedBytes: > 0 } transfer
            ? (float)transfer.ReceivedBytes / transfer.AnnouncedBytes
            : responseCode == kSuccess ? 1 : 0;

        private string temporaryPath => path + ".tmp";

        /// <summary>What the catalogue says that this file must be, if it is a bundle.</summary>
        private AssetBundleInfo.Data? listing => tags as AssetBundleInfo.Data
            ?? Work.bundleInfo.Find(data => data.GetCacheName() == Path.GetFileName(path));

        public void Dispose()
        {
            m_callback = default;
            Close();
        }

        internal void Send()
        {
            Close();
            responseCode = 0;
            responseData = null;
            Attempt(() =>
            {
                m_stream = path == null ? new MemoryStream() : File.Create(temporaryPath);
                if (url.StartsWith(kFileScheme, StringComparison.Ordinal))
                {
                    CopyLocalFile(m_stream);
                }
                else
                {
                    SendWebRequest();
                }
            });
        }

        /// <summary>True while the transfer runs.</summary>
        internal bool Proceed()
        {
            if (m_webRequest is { IsDone: true } transfer)
            {
                // A broken or refused transfer, whatever its status, is reported as timed out.
                bool failed = isReciveTimeout() || transfer.Error != null || transfer.StatusCode >= kNoAnswer;
                int code = failed ? kTimedOut : transfer.StatusCode;
                Attempt(() => Finish(code));
            }

            return responseCode == 0;
        }

        /// <summary>
        /// No part of the file came for <see cref="Timeout"/> after the last one, nor after the request for the first.
        /// </summary>
        internal bool isReciveTimeout() => m_webRequest is { TimedOut: true };

        internal void DoCallback()
        {
            isDone = true;
            m_callback.Run(new RequestResult(url, path, tags, responseCode, responseData));
        }

        private void SendWebRequest() => m_webRequest = new HttpRequest(url)
        {
            Destination = m_stream,
            Timeout = TimeSpan.FromMilliseconds(Timeout),
            Headers =
            {
                ["User-Agent"] = HXClientConfig.UserAgent,
                ["Cache-Control"] = "max-age=0, no-cache, no-store",
            },
        }.Send();

        private void CopyLocalFile(Stream destination)
        {
            if (!Uri.TryCreate(url.Split('?')[0], UriKind.Absolute, out Uri? address)
                || !File.Exists(address.LocalPath))
            {
                Finish(kNoAnswer);
                return;
            }

            using FileStream source = File.OpenRead(address.LocalPath);
            source.CopyTo(destination);
            Finish(kSuccess);
        }

        private void Finish(int code)
        {
            responseData = (m_stream as MemoryStream)?.ToArray();
            (m_stream as FileStream)?.Flush(flushToDisk: true);
            Close();
            if (code == kSuccess && path != null)
            {
                if (listing?.Matches(temporaryPath, computeHash: true) == false)
                {
                    throw new InvalidDataException($"{url} is not the file that the catalogue lists.");
                }

                File.Move(temporaryPath, path, overwrite: true);
            }

            responseCode = code;
        }

        private void Attempt(Action step)
        {
            try
            {
                step();
            }
            catch (Exception failure)
                when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Warning(failure.Message);
                responseCode = kBadFile;
                Close();
            }
        }

        private void Close()
        {
            m_webRequest?.Abort();
            m_webRequest = null;

            // Disposing flushes and may fail: the stream is forgotten first, so that it fails only once.
            Stream? stream = m_stream;
            m_stream = null;
            stream?.Dispose();
        }
    }
}
