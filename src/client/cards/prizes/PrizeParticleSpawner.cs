namespace Corvane.Client.Cards;

/// <summary>Sends prize amounts floating up over its node, each with its sound.</summary>
public sealed class PrizeParticleSpawner : Component
{
    public SFXComponent creditParticleSFX = null!;
    public SFXComponent drawCardParticleSFX = null!;

    Template template = null!;

    /// <summary>A layer over its parent that takes no hits. Put it after whatever the prizes should float above.</summary>
    public static Node Build(out PrizeParticleSpawner spawner) => new Node("Prizes").Fill().With(out spawner)
        .With(spawner.creditParticleSFX = new() { sound = Sounds.CreditParticle })
        .With(spawner.drawCardParticleSFX = new() { sound = Sounds.DrawParticle });

    public void SpawnCreditParticle(int credits, Vector3 position) =>
        Spawn(position, creditParticleSFX).ShowPrizeCredits(credits);

    public void SpawnDrawParticle(int draws, Vector3 position) => Spawn(position, drawCardParticleSFX).ShowPrizeDraws(draws);

    protected override void OnCreated() => template = Templates.Load(CardTemplates.ParticlePath)!;

    PrizeParticle Spawn(Vector3 position, SFXComponent sound)
    {
        var particle = template.Instantiate<PrizeParticle>(Node);
        particle.Node.Position = position;
        sound.PlaySound();
        return particle;
    }
}
