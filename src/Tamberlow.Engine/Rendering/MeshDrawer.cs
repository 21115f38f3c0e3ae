using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Tamberlow.Engine.Core;
using Tamberlow.Engine.Scenes;

namespace Tamberlow.Engine.Rendering;

/// <summary>Puts meshes and instanced copies on the GPU and draws them, each with the form of the given programs that fits it.</summary>
sealed unsafe class MeshDrawer(GL gl) : IDisposable
{
    const uint InstanceStride = 19 * sizeof(float);
    /// <summary>
    /// The meshes on the GPU with their buffers, held weakly: a mesh that nothing holds any more can never be drawn again,
    /// and its buffers go at a later prune.
    /// </summary>
    readonly List<(WeakReference<Mesh> Mesh, uint Vao, uint Vbo, uint Ebo)> uploaded = [];

    /// <summary>Prunes between two looks for meshes that are gone: each look walks every uploaded mesh.</summary>
    const int MeshSweepEvery = 240;

    int prunes;
    readonly List<InstancedMeshRenderer> instanceBuffers = [];
    readonly List<InstancedMeshRenderer> soft = [];
    Frustum softFrustum;
    int[] visible = [];
    float[] scratch = [];
    readonly VertexSharing sharing = new();

    /// <summary>Triangles between two hand-overs of the frame's work so far (a few a frame in a full view).</summary>
    const int FlushEvery = 12_000;

    int sinceFlush;

    public int DrawCalls { get; set; }

    public int Triangles { get; set; }

    /// <summary>
    /// Draws the solid meshes of the camera's layers inside the frustum, leaving out what the planet's horizon hides (and,
    /// for a shadow map, what casts no shadow); the soft-edged ones in view wait for <see cref="DrawSoft"/>. What lies
    /// wholly farther from the eye than <paramref name="seenWithin"/> is left out too, and so are such sections of a mesh:
    /// the ground nearer than that hides it on every line of the view.
    /// </summary>
    public void DrawScene(Camera camera, Frustum frustum, MeshPrograms programs, bool horizonCulling = true, bool castersOnly = false, float seenWithin = float.PositiveInfinity)
    {
        var horizon = horizonCulling ? RenderSettings.Horizon : null;
        var eye = camera.Transform.Position;
        float seenSq = seenWithin * seenWithin;
        beyondSq = seenSq;
        this.eye = eye;
        using (var singles = new Snapshot<MeshRenderer>(RenderWorld.MeshRenderers))
            foreach (var r in singles.Items)
            {
                if (r.Mesh == null || !camera.DrawsLayer(r.GameObject.Layer) || (castersOnly && !r.CastsShadows)) continue;
                var bounds = r.WorldBounds;
                if (!frustum.Intersects(bounds) || horizon?.Hides(eye, bounds) == true || PassMeter.Leaves(r.GameObject)) continue;
                float away = Away(eye, bounds);
                if (away > seenSq) continue;
                queue.Add(new Queued(away, r, null));
            }
        using (var kinds = new Snapshot<InstancedMeshRenderer>(RenderWorld.InstancedRenderers))
            foreach (var r in kinds.Items)
            {
                if (r.Mesh == null || r.Count == 0 || !camera.DrawsLayer(r.GameObject.Layer) || (castersOnly && (!r.CastsShadows || r.SoftEdged || r.Mesh.IsCard))) continue;
                var bounds = r.WorldBounds;
                if (!frustum.Intersects(bounds) || horizon?.Hides(eye, bounds) == true) continue;
                if (PassMeter.Leaves(r.GameObject, r.SoftEdged ? "blended: " : "")) continue;
                float away = Away(eye, bounds);
                if (away > seenSq) continue;
                if (r.SoftEdged) soft.Add(r);
                else queue.Add(new Queued(away, null, r));
            }
        // Nearest first: what is hidden behind drawn ground fails the depth test before its pixels are shaded.
        CollectionsMarshal.AsSpan(queue).Sort(NearestFirst);
        var meter = castersOnly ? null : PassMeter.Current;
        foreach (var (_, single, copies) in queue)
        {
            int before = Triangles;
            meter?.Begin((single ?? (Component)copies!).GameObject);
            if (single != null) DrawSingle(single.Mesh!, single.Transform.WorldMatrix, single.Tint, programs, frustum);
            else DrawInstanced(copies!, programs, frustum);
            meter?.End(Triangles - before);
        }
        queue.Clear();
        if (castersOnly) soft.Clear();
        softFrustum = frustum;
        beyondSq = float.PositiveInfinity;
    }

    /// <summary>The squared distance past which the scene being drawn shows nothing, and the eye it is measured from.</summary>
    float beyondSq = float.PositiveInfinity;

    Vector3 eye;

    readonly record struct Queued(float Away, MeshRenderer? Single, InstancedMeshRenderer? Copies);

    readonly List<Queued> queue = [];

    static readonly Comparison<Queued> NearestFirst = static (a, b) => a.Away.CompareTo(b.Away);

    /// <summary>How far the eye is from the box (nothing when it stands inside), squared.</summary>
    static float Away(Vector3 eye, Bounds box) => Vector3.DistanceSquared(eye, Vector3.Clamp(eye, box.Min, box.Max));

    /// <summary>
    /// The soft-edged copies that the last <see cref="DrawScene"/> found in view, blended over what is drawn by now; they
    /// test its depth but write none, so soft copies behind one another all show.
    /// </summary>
    public void DrawSoft(MeshPrograms programs)
    {
        if (soft.Count == 0) return;
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.CullFace);
        gl.Enable(EnableCap.ScissorTest);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthMask(false);
        foreach (var r in soft)
        {
            int before = Triangles;
            PassMeter.Current?.Begin(r.GameObject, "blended: ");
            DrawInstanced(r, programs, softFrustum);
            PassMeter.Current?.End(Triangles - before);
        }
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        soft.Clear();
    }

    /// <summary>
    /// One mesh, with the single form of the programs: its place and tint are uniforms. Given the view volume, a mesh
    /// with sections that is only partly in it draws only the sections whose boxes meet it.
    /// </summary>
    public void DrawSingle(Mesh mesh, Matrix4x4 world, Vector3 tint, MeshPrograms programs, Frustum? frustum = null)
    {
        bool sectioned = frustum is { } volume && mesh.Sections.Length > 1 && !ShowsAll(mesh, new Frustum(world * volume.Matrix), world);
        if (sectioned && Array.IndexOf(sectionShown, true, 0, mesh.Sections.Length) < 0) return;
        Upload(mesh, mayFacet: true);
        gl.BindVertexArray(mesh.Vao);
        DrawParts(mesh, MeshForm.Single, programs, world, tint, copies: 0, sectioned);
    }

    /// <summary>
    /// Whether the mesh lies wholly inside the volume (given in the mesh's own space) and near enough to show; if not,
    /// which of its sections meet the volume and are near enough is left in <see cref="sectionShown"/>.
    /// </summary>
    bool ShowsAll(Mesh mesh, Frustum local, Matrix4x4 world)
    {
        bool bounded = !float.IsPositiveInfinity(beyondSq);
        if (local.Contains(mesh.Bounds) && (!bounded || FarthestAway(eye, mesh.Bounds.Transform(world)) <= beyondSq)) return true;
        var sections = mesh.Sections;
        if (sectionShown.Length < sections.Length)
        {
            sectionShown = new bool[sections.Length];
            runCounts = new uint[sections.Length];
            runOffsets = new nint[sections.Length];
        }
        for (int i = 0; i < sections.Length; i++)
            sectionShown[i] = local.Intersects(sections[i].Bounds) && (!bounded || Away(eye, sections[i].Bounds.Transform(world)) <= beyondSq);
        return false;
    }

    /// <summary>How far the eye is from the box's farthest corner, squared.</summary>
    static float FarthestAway(Vector3 eye, Bounds box) =>
        Vector3.DistanceSquared(eye, new Vector3(eye.X < box.Center.X ? box.Max.X : box.Min.X, eye.Y < box.Center.Y ? box.Max.Y : box.Min.Y, eye.Z < box.Center.Z ? box.Max.Z : box.Min.Z));

    bool[] sectionShown = [];
    uint[] runCounts = new uint[1];
    nint[] runOffsets = new nint[1];

    /// <summary>
    /// The uploaded mesh in its two parts, each with its own form of the programs: the faceted triangles first, then the
    /// rest; a part that is empty is left out. With <paramref name="copies"/> the copies' rows are bound already;
    /// <paramref name="sectioned"/> draws only the sections marked in <see cref="sectionShown"/>, neighbours as one run.
    /// </summary>
    void DrawParts(Mesh mesh, MeshForm form, MeshPrograms programs, Matrix4x4 world, Vector3 tint, int copies, bool sectioned = false)
    {
        int split = mesh.FacetedIndices, drawn = 0;
        // A mosaic's two parts go to one program: drawn whole, they are one draw.
        if (mesh.IsMosaic && !sectioned) Part(false, Run(0, mesh.IndexCount));
        else
        {
            Part(true, sectioned ? Runs(mesh.FacetedSectionStarts) : Run(0, split));
            Part(false, sectioned ? Runs(mesh.SmoothSectionStarts) : Run(split, mesh.IndexCount));
        }
        Submitted(drawn / 3 * Math.Max(copies, 1));

        void Part(bool faceted, int runs)
        {
            if (runs == 0) return;
            var program = mesh.IsMosaic ? programs.Mosaic : mesh.IsCard ? programs.Card! : programs[form, faceted];
            program.Use();
            program.Set("uObject", world);
            if (copies == 0) program.Set("uTint", tint);
            fixed (uint* counts = runCounts)
            fixed (nint* offsets = runOffsets)
            {
                if (copies > 0) gl.DrawElementsInstanced(PrimitiveType.Triangles, counts[0], DrawElementsType.UnsignedInt, (void*)offsets[0], (uint)copies);
                else if (runs == 1) gl.DrawElements(PrimitiveType.Triangles, counts[0], DrawElementsType.UnsignedInt, (void*)offsets[0]);
                else gl.MultiDrawElements(PrimitiveType.Triangles, counts, DrawElementsType.UnsignedInt, (void**)offsets, (uint)runs);
            }
            DrawCalls++;
        }

        int Run(int first, int end)
        {
            if (end <= first) return 0;
            runCounts[0] = (uint)(end - first);
            runOffsets[0] = first * sizeof(uint);
            drawn += end - first;
            return 1;
        }

        int Runs(int[] starts)
        {
            int runs = 0, last = -1;
            for (int s = 0; s + 1 < starts.Length; s++)
            {
                int first = starts[s], end = starts[s + 1];
                if (!sectionShown[s] || end == first) continue;
                if (first == last) runCounts[runs - 1] += (uint)(end - first);
                else
                {
                    runOffsets[runs] = first * sizeof(uint);
                    runCounts[runs++] = (uint)(end - first);
                }
                last = end;
                drawn += end - first;
            }
            return runs;
        }
    }

    /// <summary>
    /// Counts a mesh's triangles and, every <see cref="FlushEvery"/> of them, hands what was drawn so far to the GPU. A
    /// software renderer fills pixels on its own threads only once it is handed the work; until then they wait while
    /// the drawing thread shades vertices, and the whole frame's pixels are filled after its last draw.
    /// </summary>
    void Submitted(int triangles)
    {
        Triangles += triangles;
        sinceFlush += triangles;
        if (sinceFlush < FlushEvery) return;
        sinceFlush = 0;
        gl.Flush();
    }

    /// <summary>
    /// The copies of a kind that stand in the view volume, in one draw. A software renderer shades every vertex it is
    /// given before it finds a triangle off screen, and a kind's copies spread over a patch of the planet several times
    /// wider than a close view, so only those in view go up; they go up again only when they or that set changed.
    /// </summary>
    public void DrawInstanced(InstancedMeshRenderer r, MeshPrograms programs, Frustum frustum)
    {
        var mesh = r.Mesh!;
        // A card's corners all carry its box, so they must not be taken for a face's.
        Upload(mesh, mayFacet: !r.SoftEdged && !mesh.IsCard);
        gl.BindVertexArray(mesh.Vao);
        if (r.Buffer == 0)
        {
            r.Buffer = gl.GenBuffer();
            instanceBuffers.Add(r);
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, r.Buffer);
        var world = r.Transform.WorldMatrix;
        int count = InView(r, new Frustum(world * frustum.Matrix));
        if (count == 0) return;
        bool all = count == r.Count;
        if (r.UploadedVersion != r.Version || (all ? r.UploadedCopies != null : !SameCopies(r, count)))
        {
            int needed = count * 19;
            if (scratch.Length < needed) scratch = new float[needed];
            var instances = r.Instances;
            for (int i = 0; i < count; i++)
            {
                var (m, t) = instances[all ? i : visible[i]];
                ReadOnlySpan<float> values = [m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24, m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44, t.X, t.Y, t.Z];
                values.CopyTo(scratch.AsSpan(i * 19));
            }
            gl.BufferData(BufferTargetARB.ArrayBuffer, new ReadOnlySpan<float>(scratch, 0, needed), BufferUsageARB.DynamicDraw);
            r.UploadedVersion = r.Version;
            if (all) r.UploadedCopies = null;
            else
            {
                if (r.UploadedCopies == null || r.UploadedCopies.Length < count) r.UploadedCopies = new int[Math.Max(count, r.Count / 2)];
                visible.AsSpan(0, count).CopyTo(r.UploadedCopies);
            }
            r.UploadedCount = count;
        }
        for (uint i = 0; i < 5; i++)
        {
            gl.EnableVertexAttribArray(3 + i);
            gl.VertexAttribPointer(3 + i, i == 4 ? 3 : 4, VertexAttribPointerType.Float, false, InstanceStride, (void*)(i * 16));
            gl.VertexAttribDivisor(3 + i, 1);
        }
        DrawParts(mesh, r.SoftEdged ? MeshForm.Soft : MeshForm.Instanced, programs, world, Vector3.One, count);
        for (uint i = 3; i <= 7; i++) gl.DisableVertexAttribArray(i);
    }

    /// <summary>
    /// How many of the copies stand in the volume (given in the renderer's own space); unless all do, their indices are
    /// left in <see cref="visible"/>. A kind wholly inside needs no look at its copies.
    /// </summary>
    int InView(InstancedMeshRenderer r, Frustum local)
    {
        var boxes = r.CopyBounds;
        if (local.Contains(r.LocalBounds)) return boxes.Length;
        if (visible.Length < boxes.Length) visible = new int[boxes.Length];
        int count = 0;
        for (int i = 0; i < boxes.Length; i++)
            if (local.Intersects(boxes[i])) visible[count++] = i;
        return count;
    }

    bool SameCopies(InstancedMeshRenderer r, int count) =>
        r.UploadedCopies is { } copies && r.UploadedCount == count && copies.AsSpan(0, count).SequenceEqual(visible.AsSpan(0, count));

    /// <summary>
    /// Puts the mesh's arrays on the GPU when they changed, faceted where the mesh and the draw allow it (soft copies do
    /// not: their fade changes over a face).
    /// </summary>
    void Upload(Mesh mesh, bool mayFacet)
    {
        if (mesh.UploadedVersion == mesh.Version && mesh.UploadedMayFacet == mayFacet) return;
        if (mesh.Vertices.Length == 0 && mesh.IndexCount > 0)
            throw new InvalidOperationException($"The arrays of {mesh.Name} were let go after its upload; it cannot go up again.");
        if (mesh.Vao == 0)
        {
            mesh.Vao = gl.GenVertexArray();
            mesh.Vbo = gl.GenBuffer();
            mesh.Ebo = gl.GenBuffer();
            uploaded.Add((new WeakReference<Mesh>(mesh), mesh.Vao, mesh.Vbo, mesh.Ebo));
        }
        int sections = mesh.Sections.Length;
        if (mesh.FacetedSectionStarts.Length != (sections > 0 ? sections + 1 : 0))
        {
            mesh.FacetedSectionStarts = sections > 0 ? new int[sections + 1] : [];
            mesh.SmoothSectionStarts = sections > 0 ? new int[sections + 1] : [];
        }
        var (vertices, indices, faceted) = sharing.Share(mesh.Vertices, mesh.Indices, mayFacet, mesh.Sections, mesh.FacetedSectionStarts, mesh.SmoothSectionStarts);
        mesh.FacetedIndices = faceted;
        mesh.UploadedMayFacet = mayFacet;
        gl.BindVertexArray(mesh.Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, mesh.Vbo);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices.Span, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, mesh.Ebo);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices.Span, BufferUsageARB.StaticDraw);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, Vertex.Size, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, Vertex.Size, (void*)12);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, Vertex.Size, (void*)24);
        mesh.Uploaded();
    }

    /// <summary>The time a frame gives to putting GPU-only meshes on the GPU ahead of their first draw.</summary>
    const double UploadAheadMs = 2;

    /// <summary>
    /// Puts waiting GPU-only meshes on the GPU before they are first drawn, for as long as a frame allows, so that their
    /// arrays are let go then: the globe's chunks for the heights the eye is not at would otherwise hold theirs until they
    /// first show. A mesh is put up as its first draw would put it.
    /// </summary>
    public void UploadAhead()
    {
        long started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(started).TotalMilliseconds < UploadAheadMs && Mesh.AwaitingUpload.TryDequeue(out var waiting))
            if (waiting.TryGetTarget(out var mesh) && mesh.GpuOnly && mesh.UploadedVersion != mesh.Version && mesh.Vertices.Length > 0)
                Upload(mesh, mayFacet: true);
    }

    /// <summary>Frees the copies of renderers that were destroyed and, now and then, the buffers of meshes that are gone.</summary>
    public void Prune()
    {
        if (++prunes % MeshSweepEvery == 0) SweepMeshes();
        for (int i = instanceBuffers.Count - 1; i >= 0; i--)
        {
            var r = instanceBuffers[i];
            if (!r.GameObject.IsDestroyed) continue;
            gl.DeleteBuffer(r.Buffer);
            r.Buffer = 0;
            r.UploadedVersion = -1;
            instanceBuffers.RemoveAt(i);
        }
    }

    /// <summary>Deletes the buffers of every uploaded mesh that was collected, keeping the list in order.</summary>
    public void SweepMeshes()
    {
        int kept = 0;
        for (int i = 0; i < uploaded.Count; i++)
        {
            var entry = uploaded[i];
            if (entry.Mesh.TryGetTarget(out _)) uploaded[kept++] = entry;
            else Delete(entry.Vao, entry.Vbo, entry.Ebo);
        }
        uploaded.RemoveRange(kept, uploaded.Count - kept);
    }

    /// <summary>Meshes whose buffers are on the GPU now.</summary>
    public int UploadedMeshes => uploaded.Count;

    public void Release(Mesh mesh)
    {
        if (mesh.Vao == 0) return;
        Delete(mesh.Vao, mesh.Vbo, mesh.Ebo);
        for (int i = 0; i < uploaded.Count; i++)
            if (uploaded[i].Vao == mesh.Vao)
            {
                uploaded.RemoveAt(i);
                break;
            }
        mesh.Vao = mesh.Vbo = mesh.Ebo = 0;
        mesh.UploadedVersion = -1;
    }

    void Delete(uint vao, uint vbo, uint ebo)
    {
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
        gl.DeleteBuffer(ebo);
    }

    public void Dispose()
    {
        foreach (var (held, vao, vbo, ebo) in uploaded)
        {
            Delete(vao, vbo, ebo);
            if (!held.TryGetTarget(out var mesh)) continue;
            mesh.Vao = mesh.Vbo = mesh.Ebo = 0;
            mesh.UploadedVersion = -1;
        }
        uploaded.Clear();
        foreach (var r in instanceBuffers)
        {
            gl.DeleteBuffer(r.Buffer);
            r.Buffer = 0;
            r.UploadedVersion = -1;
        }
        instanceBuffers.Clear();
    }
}
