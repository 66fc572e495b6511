/*
 * Gathers a frame on the calling thread, then queues it for one background thread that draws it
 * and reads the pixels back. The caller blocks until its picture is done, so simultaneous calls
 * are drawn one after another.
 */
using System.Collections.Concurrent;
using Quillmoor.Desktop;

namespace Quillmoor.Workbench;

/// <summary>Pictures of a windowless game, drawn by the real renderer at the game's <see cref="Display.Pixels"/>.</summary>
public static class Screenshots
{
    private static readonly Lazy<Studio> Shared = new();

    public static void Save(Runtime runtime, string path) => Take(runtime).SavePng(path);

    public static Bitmap Take(Runtime runtime)
    {
        var frame = new Frame();
        frame.Gather(runtime);
        return Shared.Value.Draw(frame, (int)Display.Pixels.X, (int)Display.Pixels.Y);
    }

    /// <summary>The one thread that owns the process's OpenGL context.</summary>
    private sealed class Studio
    {
        private readonly BlockingCollection<Task> jobs = [];
        private GameWindow? window;
        private Renderer? renderer;
        private RenderTarget? target;

        public Studio() => new Thread(Work) { IsBackground = true, Name = nameof(Screenshots) }.UnsafeStart();

        public Bitmap Draw(Frame frame, int width, int height)
        {
            var job = new Task<Bitmap>(() =>
            {
                // Made by the first job and kept for later ones, on this thread because an OpenGL
                // context is current on one thread at a time.
                window ??= new GameWindow((GameWindow.LeastWidth, GameWindow.LeastHeight), hidden: true);
                renderer ??= new Renderer(window.Gl);
                renderer.Draw(frame, RenderTarget.Reuse(ref target, window.Gl, width, height));
                return target!.Read();
            });
            jobs.Add(job);
            // Rethrows a failed draw's own exception, not an AggregateException.
            return job.GetAwaiter().GetResult();
        }

        private void Work()
        {
            foreach (var job in jobs.GetConsumingEnumerable())
            {
                // Runs the job on this very thread; its exception stays in the task, so the loop
                // survives.
                job.RunSynchronously(TaskScheduler.Default);
            }
        }
    }
}
