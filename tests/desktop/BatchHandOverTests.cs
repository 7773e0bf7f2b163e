/*
 * Two tests draw real frames while Calls, handed to the stage as Calls.Follow, puts wrappers in
 * place of some of the driver's entry points. Between Start and Stop, each wrapped call that
 * matters is noted in order as well as passed on. DrawAndSwap makes one frame, and the assertion
 * helpers replay a recorded list to check that drawing gets a sync before it is handed over and
 * that syncs are not deleted too soon. The recorder is static, so one recording runs at a time.
 * Both tests are skipped unless the renderer is a software one.
 */
using System.Runtime.InteropServices;
using static Corvane.Pallor.Desktop.Tests.GlStage;

namespace Corvane.Pallor.Desktop.Tests;

/// <summary>
/// Follows the renderer's calls into a software driver, which paints each batch of drawing on threads of its own and
/// would otherwise free a batch's completion marker while one of those threads may still be letting go of it.
/// </summary>
public sealed unsafe class BatchHandOverTests
{
    /// <summary>
    /// OpenGL's two binding points that change what is drawn into; FRAMEBUFFER sets the one for
    /// reading as well. Binding for reading alone hands no drawing over and is therefore not
    /// listed.
    /// </summary>
    private const uint FRAMEBUFFER = 0x8D40;
    private const uint DRAW_FRAMEBUFFER = 0x8CA9;

    private static readonly Color s_Panel = new(0.3f, 0.2f, 0.4f);

    /// <summary>More triangles than the renderer hands over in one part.</summary>
    private const int GRID_SIDE = 70;

    /// <summary>
    /// The three recordings share one stage, so the scene built for the first carries on into the
    /// others. The same two rules are checked on each list, and then what sets the runs apart.
    /// </summary>
    [Fact]
    public void Every_batch_keeps_its_sync_until_a_later_batch_is_painted_and_none_is_handed_over_without_one()
    {
        // The smallest window that keeps the screens readable, whose picture fits it exactly.
        using var stage = new GlStage(GameWindow.SmallestSize.Width, GameWindow.SmallestSize.Height, Calls.Follow);
        if (!stage.Renderer.IsSoftware)
            Assert.Skip("A GPU's driver hands its batches over as it sees fit.");
        var target = new RenderTexture(64, 64, 24);
        // This camera draws into the texture that a square shows below, which gives each frame a
        // second target besides the screen.
        var camera = new SceneObject("Target camera").AddComponent<Camera>();
        (camera.TargetTexture, camera.Transform.Position) = (target, new Vector3(0, 0, -4.62f));
        // Grids at depths 0, 0.1 and 0.2, each too big for one part, so that a frame makes several
        // batches.
        for (int i = 0; i < 3; i++)
            Grid(new Color(0.2f * i, 0.5f, 0.3f), z: i * 0.1f);
        var shown = Square(Color.White, x: 1.2f, shader: Shader.TRANSPARENT);
        shown.SharedMaterial!.MainTexture = target;
        // DrawAndSwap alters and applies this texture before each frame, to bring about the CHANGE
        // calls that AssertEveryBatchHasItsSync asks for.
        var changing = new Texture(4, 4);
        var changed = Square(Color.White, x: -1.2f, shader: Shader.TRANSPARENT);
        changed.SharedMaterial!.MainTexture = changing;

        // A window whose swaps wait for their pictures; then one that never swaps, its frames shown with the next
        // one's; then one whose screen no camera draws, which is painted straight into the window.
        Calls.Start();
        for (int frame = 0; frame < 8; frame++)
            DrawAndSwap(stage, changing, frame, swaps: true);
        List<Call> swapped = Calls.Stop();
        Calls.Start();
        // Without swaps, only a finish can make a sync old enough to delete under the rule checked
        // below, so this run must be long enough to contain a finish and a deletion.
        for (int frame = 0; frame < 60; frame++)
            DrawAndSwap(stage, changing, frame, swaps: false);
        List<Call> unswapped = Calls.Stop();
        var elsewhere = new RenderTexture(64, 64, 24);
        // The stage's camera now draws into a texture, and the overlay canvas gives the window
        // something to show without a camera.
        stage.Camera.TargetTexture = elsewhere;
        var overlay = RectTransform.Create("Overlay");
        overlay.SceneObject.AddComponent<Canvas>();
        var panel = RectTransform.Create("Panel", overlay);
        panel.SizeDelta = new Vector2(300, 300);
        panel.SceneObject.AddComponent<Image>().Color = s_Panel;
        Calls.Start();
        for (int frame = 0; frame < 8; frame++)
            DrawAndSwap(stage, changing, frame, swaps: true);
        List<Call> intoWindow = Calls.Stop();

        // Swaps age the syncs in the first run, so it must do without a finish; the run without
        // swaps must have one.
        Assert.DoesNotContain(swapped, call => call.Kind == CallKind.FINISH);
        Assert.Contains(unswapped, call => call.Kind == CallKind.FINISH);
        foreach (List<Call> calls in new[] { swapped, unswapped, intoWindow })
        {
            // A bare flush would hand drawing over outside the scheme of syncs, so no run may
            // contain one.
            Assert.DoesNotContain(calls, call => call.Kind == CallKind.FLUSH);
            AssertEveryBatchHasItsSync(calls);
            AssertNoSyncGoesBeforeALaterBatchIsPainted(calls);
        }
        // Only the batches of the last two frames are held.
        int perFrame = swapped.Count(call => call.Kind == CallKind.SYNC) / 8;
        // Syncs made less syncs deleted are those still held at the end. At 5 a frame, 5 to 11 may
        // remain.
        Assert.InRange(
            swapped.Count(call => call.Kind == CallKind.SYNC) - swapped.Count(call => call.Kind == CallKind.DELETE),
            perFrame,
            2 * perFrame + 1
        );
        // The screen's passes were painted into the window, which only the frame buffer's own binding binds.
        Assert.Contains(intoWindow, call => call is { Kind: CallKind.BIND, Value: 0, Target: FRAMEBUFFER });
        target.Release();
        elsewhere.Release();
    }

    /// <summary>
    /// Runs three phases on one stage and counts the syncs of each frame. The driver taking its
    /// batches again shows up as a frame with far more syncs than usual, which Taking looks for.
    /// </summary>
    [Fact]
    public void Once_a_picture_has_not_been_drawn_for_a_while_the_driver_takes_its_batches_again_once()
    {
        using var stage = new GlStage(GameWindow.SmallestSize.Width, GameWindow.SmallestSize.Height, Calls.Follow);
        if (!stage.Renderer.IsSoftware)
            Assert.Skip("A GPU's driver keeps no batches of its own to take again.");
        Grid(Color.White, z: 0);
        var changing = new Texture(4, 4);
        var elsewhere = new RenderTexture(64, 64, 24);

        // A fight's frames, then a menu's, whose camera draws into a texture of its own, and a fight's again.
        int[] fight = SyncsEachFrame(stage, changing, frames: 200);
        stage.Camera.TargetTexture = elsewhere;
        int[] menu = SyncsEachFrame(stage, changing, frames: 400);
        // Without a target the camera draws the screen again, so the third phase repeats the
        // conditions of the first.
        stage.Camera.TargetTexture = null;
        int[] nextFight = SyncsEachFrame(stage, changing, frames: 200);

        // Once, a couple of seconds into the menu, each batch with a sync; never while the picture is drawn.
        Assert.Empty(Taking(fight));
        // Single demands exactly one such frame among the menu's 400, and its index must lie from
        // 120 to 180, so a taking that comes early, late or twice fails.
        Assert.InRange(Assert.Single(Taking(menu)), 120, 180);
        Assert.Empty(Taking(nextFight));
        elsewhere.Release();
    }

    /// <summary>The frames that hand over many more batches than the others.</summary>
    private static int[] Taking(int[] syncs)
    {
        // The middle of the sorted counts is a median, which a few outliers hardly move. If it is
        // 5, a frame needs at least 17 syncs to be picked.
        int usual = syncs.Order().ElementAt(syncs.Length / 2);
        return [.. Enumerable.Range(0, syncs.Length).Where(frame => syncs[frame] >= usual + 12)];
    }

    /// <summary>How many syncs each frame makes, its batches each with a sync of its own.</summary>
    private static int[] SyncsEachFrame(GlStage stage, Texture changing, int frames)
    {
        var syncs = new int[frames];
        for (int frame = 0; frame < frames; frame++)
        {
            // A recording for each frame keeps the counts apart, and the SWAP noted in it makes
            // the check below cover the drawing that came before the swap.
            Calls.Start();
            DrawAndSwap(stage, changing, frame, swaps: true);
            List<Call> calls = Calls.Stop();
            // No material in this test uses the changing texture, so a CHANGE call is not
            // demanded.
            AssertEveryBatchHasItsSync(calls, changesTextures: false);
            syncs[frame] = calls.Count(call => call.Kind == CallKind.SYNC);
        }
        return syncs;
    }

    /// <summary>A window whose swaps wait shows each frame at once; the other shows it with the next frame's draws.</summary>
    private static void DrawAndSwap(GlStage stage, Texture changing, int frame, bool swaps)
    {
        // The cast wraps, so frame 9 gives 270 - 256 = 14; what counts is that the value differs
        // from the previous frame's.
        changing.Pixels[0] = (byte)(frame * 30);
        changing.Apply(0, 1);
        stage.Host.Step();
        stage.Window.Present(later: !swaps);
        if (!swaps)
            return;
        // The swap is not among the wrapped entry points, so it is noted by hand. It must come
        // before Swapped, so that a sync deleted in there is judged with this swap counted.
        Calls.Note(CallKind.SWAP);
        stage.Renderer.Swapped();
    }

    /// <summary>Drawing is handed over at a flush, at a change of the frame buffer drawn into, and at a change of a texture.</summary>
    private static void AssertEveryBatchHasItsSync(List<Call> calls, bool changesTextures = true)
    {
        // True while something has been drawn since the last sync. DRAW, SYNC, BIND passes; DRAW,
        // BIND fails at the BIND.
        bool isPending = false;
        for (int i = 0; i < calls.Count; i++)
        {
            switch (calls[i].Kind)
            {
                case CallKind.DRAW:
                    isPending = true;
                    break;
                case CallKind.SYNC:
                    isPending = false;
                    break;
                case CallKind.BIND or CallKind.CHANGE or CallKind.SWAP:
                    Assert.False(isPending, $"Call {i}, {calls[i].Kind}, hands over drawing without a sync.");
                    break;
            }
        }
        // Without a texture change in the list, the rule for CHANGE would have passed untested.
        if (changesTextures)
            Assert.Contains(calls, call => call.Kind == CallKind.CHANGE);
    }

    /// <summary>A sync goes after the second swap since it was made, or after a finish, and never as the newest.</summary>
    private static void AssertNoSyncGoesBeforeALaterBatchIsPainted(List<Call> calls)
    {
        // Holds, for each sync not yet deleted, the counts of swaps and finishes when it was made,
        // so that its age is a simple difference.
        var made = new Dictionary<nint, (int Swaps, int Finishes)>();
        (int swaps, int finishes, nint newest) = (0, 0, 0);
        foreach (Call call in calls)
        {
            switch (call.Kind)
            {
                case CallKind.SYNC:
                    // Add throws if a sync with this value is still held; the driver may use a
                    // value again once its deletion has removed the entry.
                    made.Add(newest = call.Value, (swaps, finishes));
                    break;
                case CallKind.SWAP:
                    swaps++;
                    break;
                case CallKind.FINISH:
                    finishes++;
                    break;
                // The guard takes the entry out and reads its counts in one step. A sync made
                // before the recording began has no entry, so its deletion is passed over.
                case CallKind.DELETE when made.Remove(call.Value, out (int Swaps, int Finishes) since):
                    // A sync made after 3 swaps may go once 5 are counted, or once a finish has
                    // followed it, but in either case only if a newer sync exists.
                    Assert.True(
                        call.Value != newest && (swaps - since.Swaps >= 2 || finishes > since.Finishes),
                        "A sync went while its batch might have been the last one seen painted."
                    );
                    break;
            }
        }
        // Without this, a renderer that never deleted a sync would pass.
        Assert.Contains(calls, call => call.Kind == CallKind.DELETE);
    }

    /// <summary>
    /// Builds a square of side 3 around the origin from 71 * 71 = 5041 vertices and 70 * 70 * 2 =
    /// 9800 triangles; the depth comes from the transform, not from the vertices.
    /// </summary>
    private static void Grid(Color color, float z)
    {
        var grid = new SceneObject("Grid").AddComponent<MeshRenderer>();
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        for (int y = 0; y <= GRID_SIDE; y++)
        for (int x = 0; x <= GRID_SIDE; x++)
            vertices.Add(new Vector3(x / (float)GRID_SIDE - 0.5f, y / (float)GRID_SIDE - 0.5f, 0) * 3);
        for (int y = 0; y < GRID_SIDE; y++)
        for (int x = 0; x < GRID_SIDE; x++)
        {
            // A row holds GRID_SIDE + 1 vertices, so the cell at x = 2, y = 1 starts at vertex 73,
            // and its triangles are 73, 144, 145 and 73, 145, 74.
            int corner = y * (GRID_SIDE + 1) + x;
            indices.AddRange([
                corner,
                corner + GRID_SIDE + 1,
                corner + GRID_SIDE + 2,
                corner,
                corner + GRID_SIDE + 2,
                corner + 1,
            ]);
        }
        grid.Mesh = new Mesh { Vertices = [.. vertices], Indices = [.. indices] };
        grid.Mesh.RecalculateBounds();
        grid.SharedMaterial = new Material(Shader.Find(Shader.TOON)) { Color = color };
        grid.Transform.Position = new Vector3(0, 0, z);
    }

    /// <summary>
    /// DRAW stands for clears and blits as well as for draw calls, CHANGE for a texture upload, and
    /// SWAP is noted by the test and not by a wrapper.
    /// </summary>
    private enum CallKind
    {
        DRAW,
        SYNC,
        DELETE,
        FLUSH,
        FINISH,
        BIND,
        CHANGE,
        SWAP,
    }

    /// <summary>
    /// Value is the sync for SYNC and DELETE and the frame buffer for BIND, whose binding point is
    /// in Target; the other kinds leave both at 0.
    /// </summary>
    private readonly record struct Call(CallKind Kind, nint Value = 0, uint Target = 0);

    /// <summary>Stands in for the driver's entry points that hand drawing over, notes each call, and passes it on.</summary>
    private static class Calls
    {
        /// <summary>
        /// The driver's own addresses by name. Follow stores one before it gives out the wrapper,
        /// so a wrapper always finds its entry.
        /// </summary>
        private static readonly Dictionary<string, nint> s_Driver = [];
        /// <summary>
        /// Null outside a recording, which makes Note drop the call while the wrapper still passes
        /// it on.
        /// </summary>
        private static List<Call>? s_Calls;
        /// <summary>
        /// Kept up to date outside recordings too, so that a recording's first bind is compared
        /// with the real state; null until something is bound, so the very first bind counts as a
        /// change.
        /// </summary>
        private static uint? s_DrawnInto;

        /// <summary>
        /// Takes an entry point's name and the driver's address for it, and returns the address to
        /// call instead: a wrapper for the names listed, the driver's own for others.
        /// </summary>
        public static nint Follow(string name, nint driver)
        {
            // Each pointer type must match its wrapper's parameters. The compiler checks this
            // where the address is taken, but the cast to nint then drops the type.
            nint own = name switch
            {
                "glFlush" => (nint)(delegate* unmanaged<void>)&Flush,
                "glFinish" => (nint)(delegate* unmanaged<void>)&Finish,
                "glFenceSync" => (nint)(delegate* unmanaged<uint, uint, nint>)&FenceSync,
                "glDeleteSync" => (nint)(delegate* unmanaged<nint, void>)&DeleteSync,
                "glBindFramebuffer" => (nint)(delegate* unmanaged<uint, uint, void>)&BindFramebuffer,
                "glClear" => (nint)(delegate* unmanaged<uint, void>)&Clear,
                "glDrawArrays" => (nint)(delegate* unmanaged<uint, int, int, void>)&DrawArrays,
                "glDrawArraysInstanced" => (nint)(delegate* unmanaged<uint, int, int, int, void>)&DrawArraysInstanced,
                "glDrawElementsInstanced" => (nint)
                    (delegate* unmanaged<uint, int, uint, void*, int, void>)&DrawElementsInstanced,
                "glMultiDrawElements" => (nint)
                    (delegate* unmanaged<uint, int*, uint, void**, int, void>)&MultiDrawElements,
                "glBlitFramebuffer" => (nint)
                    (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)&BlitFramebuffer,
                "glTexSubImage2D" => (nint)
                    (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)&TexSubImage2D,
                _ => 0,
            };
            // A function that the driver lacks keeps its 0, so the caller can still tell that it
            // is missing.
            if (own == 0 || driver == 0)
                return driver;
            s_Driver[name] = driver;
            return own;
        }

        public static void Start() => s_Calls = [];

        public static List<Call> Stop()
        {
            // Gives an empty list if nothing was started. Clearing the field leaves the list to
            // the caller, and later calls no longer reach it.
            List<Call> calls = s_Calls ?? [];
            s_Calls = null;
            return calls;
        }

        public static void Note(CallKind kind, nint value = 0, uint target = 0) =>
            s_Calls?.Add(new Call(kind, value, target));

        private static nint Driver(string name) => s_Driver[name];

        /// <summary>
        /// The attribute lets unmanaged code call the method through a pointer; C# code cannot call
        /// it by name, and no exception may escape from it.
        /// </summary>
        [UnmanagedCallersOnly]
        private static void Flush()
        {
            Note(CallKind.FLUSH);
            ((delegate* unmanaged<void>)Driver("glFlush"))();
        }

        [UnmanagedCallersOnly]
        private static void Finish()
        {
            ((delegate* unmanaged<void>)Driver("glFinish"))();
            // Noted once the driver has returned, as only then is the earlier drawing complete.
            Note(CallKind.FINISH);
        }

        [UnmanagedCallersOnly]
        private static nint FenceSync(uint condition, uint flags)
        {
            // The driver goes first, because the note needs the sync that it returns.
            nint sync = ((delegate* unmanaged<uint, uint, nint>)Driver("glFenceSync"))(condition, flags);
            Note(CallKind.SYNC, sync);
            return sync;
        }

        [UnmanagedCallersOnly]
        private static void DeleteSync(nint sync)
        {
            Note(CallKind.DELETE, sync);
            ((delegate* unmanaged<nint, void>)Driver("glDeleteSync"))(sync);
        }

        /// <summary>
        /// With frame buffer 3 bound for drawing, binding 3 again or binding another for reading
        /// only adds no note; binding 0 adds a BIND with the value 0.
        /// </summary>
        [UnmanagedCallersOnly]
        private static void BindFramebuffer(uint target, uint framebuffer)
        {
            // Only a change of what is drawn into hands the drawing so far over.
            if (target is FRAMEBUFFER or DRAW_FRAMEBUFFER && framebuffer != s_DrawnInto)
                Note(CallKind.BIND, (nint)framebuffer, target);
            if (target is FRAMEBUFFER or DRAW_FRAMEBUFFER)
                s_DrawnInto = framebuffer;
            ((delegate* unmanaged<uint, uint, void>)Driver("glBindFramebuffer"))(target, framebuffer);
        }

        [UnmanagedCallersOnly]
        private static void Clear(uint mask)
        {
            // A clear changes pixels, so it leaves drawing pending just as a draw call does.
            Note(CallKind.DRAW);
            ((delegate* unmanaged<uint, void>)Driver("glClear"))(mask);
        }

        [UnmanagedCallersOnly]
        private static void DrawArrays(uint mode, int first, int count)
        {
            Note(CallKind.DRAW);
            ((delegate* unmanaged<uint, int, int, void>)Driver("glDrawArrays"))(mode, first, count);
        }

        [UnmanagedCallersOnly]
        private static void DrawArraysInstanced(uint mode, int first, int count, int instances)
        {
            Note(CallKind.DRAW);
            ((delegate* unmanaged<uint, int, int, int, void>)Driver("glDrawArraysInstanced"))(
                mode,
                first,
                count,
                instances
            );
        }

        [UnmanagedCallersOnly]
        private static void DrawElementsInstanced(uint mode, int count, uint type, void* indices, int instances)
        {
            Note(CallKind.DRAW);
            ((delegate* unmanaged<uint, int, uint, void*, int, void>)Driver("glDrawElementsInstanced"))(
                mode,
                count,
                type,
                indices,
                instances
            );
        }

        [UnmanagedCallersOnly]
        private static void MultiDrawElements(uint mode, int* counts, uint type, void** indices, int draws)
        {
            // One note is enough however many draws the arrays hold, since the checks ask only
            // whether drawing is pending.
            Note(CallKind.DRAW);
            ((delegate* unmanaged<uint, int*, uint, void**, int, void>)Driver("glMultiDrawElements"))(
                mode,
                counts,
                type,
                indices,
                draws
            );
        }

        [UnmanagedCallersOnly]
        private static void BlitFramebuffer(
            int x0,
            int y0,
            int x1,
            int y1,
            int toX0,
            int toY0,
            int toX1,
            int toY1,
            uint mask,
            uint filter
        )
        {
            // A blit writes into the frame buffer bound for drawing, so it counts as drawing too.
            Note(CallKind.DRAW);
            (
                (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Driver(
                    "glBlitFramebuffer"
                )
            )(x0, y0, x1, y1, toX0, toY0, toX1, toY1, mask, filter);
        }

        [UnmanagedCallersOnly]
        private static void TexSubImage2D(
            uint target,
            int level,
            int x,
            int y,
            int width,
            int height,
            uint format,
            uint type,
            void* pixels
        )
        {
            // Noted before the upload, which is the moment when drawing still pending would be
            // handed over.
            Note(CallKind.CHANGE);
            ((delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Driver("glTexSubImage2D"))(
                target,
                level,
                x,
                y,
                width,
                height,
                format,
                type,
                pixels
            );
        }
    }
}
