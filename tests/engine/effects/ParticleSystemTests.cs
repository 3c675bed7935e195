namespace Gridvale.Engine.Tests;

public sealed class ParticleSystemTests : EngineFixture
{
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.3f)]
    public void ItEmitsTheSameWhateverTheStepAndGoesWhenTheLastParticleDies(float step)
    {
        var system = new Node("Sparks").Add(
            new ParticleSystem { Burst = 5, Rate = 20.5f, Duration = 1, Lifetime = 3, DestroyWhenDone = true });
        void Run(float seconds) => Enumerable.Range(0, (int)(seconds / step)).ToList().ForEach(_ => World.Step(step));

        Run(2);
        Assert.Equal(25, system.Count);
        Run(3);
        Assert.False(system.IsAlive());
    }
}
