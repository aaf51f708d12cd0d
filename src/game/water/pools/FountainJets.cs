namespace Acequia.Game;

/// <summary>
/// The jets of one inlet of a jet block. Each is created at the first claim, and from then on switched on and off. One
/// that a preview takes away is kept, and shown again at the next claim.
/// </summary>
internal sealed class FountainJets(FuenteTest3 inlet)
{
    private readonly WaterJet?[] obj = new WaterJet?[4];

    // One to a spout, so that each spout is given back its own jet.
    private readonly Spares[] spares = [new(), new(), new(), new()];

    public void doActivarChorro(FountainDecoration decoration)
    {
        if (inlet.configFuente == 0)
            return;
        for (int spout = 0; spout < obj.Length; spout++)
        {
            string code = inlet.configPit[spout];
            if (code is ['1' or '2', >= '0' and <= '9', ..])
            {
                StartOlder(spout, code);
            }
            else if (code is ['3' or '4', >= '0' and <= '9', _, _, ..])
            {
                StartSwitchable(spout, code);
                if (spout == 0 && inlet.night && decoration.Light is { Kind: 1, IsPlain: true })
                    decoration.AddLamp(Vector2.Zero);
            }
        }
    }

    /// <summary>
    /// Builds ahead the jet of each spout, with its drops in every water of the board's sources and its splash, for
    /// the first claim.
    /// </summary>
    public void BuildAhead()
    {
        if (inlet.configFuente == 0)
            return;
        for (int spout = 0; spout < obj.Length; spout++)
        {
            var template = inlet.configPit[spout] switch
            {
                ['1', >= '0' and <= '9', ..] => inlet.templates.prefabFont1new1,
                ['2', >= '0' and <= '9', ..] => inlet.templates.prefabFont2new1,
                ['3' or '4', >= '0' and <= '9', _, _, ..] => inlet.SwitchableJetTemplate(spout),
                _ => null,
            };
            if (template is not null)
                spares[spout].BuildAhead(template, inlet.Entity).Require<WaterJet>().BuildDropsAhead(SourceWaters.OnBoard());
        }
    }

    public void SwitchOff()
    {
        for (int spout = 0; spout < obj.Length; spout++)
            spares[spout].PutAway(obj[spout]?.Entity);
    }

    private void StartOlder(int spout, string code)
    {
        if (obj[spout] is not { IsDestroyed: false } jet)
        {
            var template = code[0] == '1' ? inlet.templates.prefabFont1new1 : inlet.templates.prefabFont2new1;
            jet = obj[spout] = spares[spout].CreateChild(template, inlet.Entity).Require<WaterJet>();
            jet.pitValor = code[1..2];
        }

        jet.color = inlet.color;
        spares[spout].ShowAgain(jet.Entity);
    }

    private void StartSwitchable(int spout, string code)
    {
        if (obj[spout] is { IsDestroyed: false } existing)
        {
            (existing.color, existing.pitValor) = (inlet.color, code);
            spares[spout].ShowAgain(existing.Entity);
            return;
        }

        var jet = inlet.CreateSwitchableJet(spares[spout], spout, spout == 0 ? Vector3.UnitY : Vector3.Zero);
        (obj[spout], jet.pitValor) = (jet, code);
        jet.conResorte1 = JetLink.CodeOf(spout, inlet.configRes[0]);
        jet.conResorte2 = spout == 0 ? JetLink.CodeOf(spout, inlet.configRes[1]) : "";
    }
}
