/*
 * Checks that a velocity-facing particle is drawn along its flight and scaled with its emitter.
 */
using Solvaren.Engine.Particles;

namespace Solvaren.Desktop.Tests.Rendering;

public sealed class ParticlePictureTests : PictureFixture
{
    [Fact]
    public void AStreakPointsTheWayItFliesAndTakesTheEmittersScale()
    {
        AddCamera();
        var emitter = new Entity("Streak").Add<ParticleEmitter>();
        emitter.Transform.LocalScale = new Vector3(2f, 2f, 0f);
        emitter.Shape = EmitterShape.Cone(new Vector3(1f, 1f, 0f), 0f);
        emitter.Facing = ParticleFacing.Velocity;
        (emitter.Speed, emitter.Size, emitter.Stretch, emitter.StartColor) = (1f, 20f, 6f, Red);
        emitter.Emit(1);

        Render();
        // This point is 99 units out; a streak of 20 * 6 = 120 reaches 60 each way, and 120 once
        // doubled.
        AssertColor(Red, 70, 70);
        AssertColor(Color.Black, -70, 70);
    }
}
