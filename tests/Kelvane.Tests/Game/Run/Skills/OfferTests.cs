/*
 * Checks how picks change the hero's skills and which skills a level-up draws. Skills are put in
 * place with Grant or AddSkill, then Offers draws 80 hands and the assertions look at each hand or
 * at the union of them all. Since draws are random, the union tests rely on 80 hands being enough
 * for each eligible skill to turn up. Levels count from zero, so 5 is the sixth star and 6 the
 * evolution.
 */
using Marvek.Kelvane.Game.Run.Skills;
using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Tests.Game.Run.Skills;

/// <summary>Taking, raising and evolving skills, and what a level-up may offer.</summary>
public sealed class OfferTests : SkillTest
{
    [Fact]
    public void APickTakesEffectAfterAMomentAndTwoQuickOnesBothCount()
    {
        PlayerSkill kunai = Assert.Single(Skills.DictSkills).Value;
        Skills.AddSkill(Type("kunai"));
        Game.Advance(0.05f);
        Skills.AddSkill(Type("kunai"));
        // Neither pick shows after 0.05 s; the later check expects level 2, so the second pick
        // must not replace the first one still waiting.
        Assert.Equal(0, kunai.CurrentLevel);
        Game.Advance(0.2f);
        Assert.Equal(2, kunai.CurrentLevel);
    }

    [Fact]
    public void TheFirstOffersDrawOnTheKunaiAndEveryOtherSkillButNoOtherWeapon()
    {
        List<string?[]> offers = Offers();
        Assert.All(offers, offer => Assert.Equal(3, offer.Distinct().Count()));
        IEnumerable<string> expected =
            Assets.Table<D_PlayerSkillType>().Select(type => type.Key).Except(["revolver", "shotgun", "sword"]);
        // Equality of the sorted unions fails both when a barred weapon slips in and when an
        // eligible skill never appears.
        Assert.Equal(expected.Order(), offers.SelectMany(offer => offer).Distinct().Order());
    }

    /// <summary>
    /// Evolution depends on the partner and its level: drone-a needs drone-b at 5, 4 is too low,
    /// and the pair does not work the other way round.
    /// </summary>
    [Theory]
    [InlineData("rocket", null, 0, false)]
    [InlineData("rocket", "power-ammo", 0, true)]
    [InlineData("drone-a", "drone-b", 4, false)]
    [InlineData("drone-a", "drone-b", 5, true)]
    [InlineData("drone-b", "drone-a", 5, false)]
    [InlineData("thick-vest", "barrier", 5, false)]
    public void ASixStarSkillIsAlwaysOfferedIfItCanEvolveElseNever(string key, string? partner, int partnerLevel, bool evolves)
    {
        Player.Grant(key, 5);
        // With no partner named, the starting kunai is granted at the level it already has, which
        // leaves the hero without a helper.
        Player.Grant(partner ?? "kunai", partnerLevel);
        Assert.All(Offers(), offer => Assert.Equal(evolves, offer.Contains(key)));
    }

    [Fact]
    public void FullSlotsAdmitNothingNewUntilAnEvolutionConsumesItsPartner()
    {
        // Six attacking skills and six passives fill the slots. Left to offer are two evolutions,
        // drone-a and frost, and the energy-drink, which is one level short of its top.
        GrantAll(5, "kunai", "drone-a", "drone-b", "rocket", "frost", "pillar");
        GrantAll(5, "energy-core", "sport-shoes", "thick-vest", "oil-ticket", "enhanced-magnet");
        Player.Grant("energy-drink", 4);
        Assert.All(Offers(), offer => Assert.Equal(["drone-a", "energy-drink", "frost"], offer.Order()));

        // Fetched before the evolution, which takes drone-b out of the hero's skills.
        PlayerSkill consumed = Skills.DictSkills[Type("drone-b")];
        GrantAll(6, "drone-a", "frost");
        Game.Step();
        Assert.True(consumed.IsDestroyed);
        Assert.Contains(Type("energy-drink"), Skills.ListCurrentPassive);
        // The consumed drone-b frees one attacking slot, so four new attacking skills appear; no
        // new passive does, as those slots are still full.
        Assert.Equal(
            ["barrier", "blades", "bottle", "energy-drink", "lightning"], Offers().SelectMany(offer => offer).Distinct().Order());
    }

    [Fact]
    public void AnOfferOfNewSkillsKeepsToTheKindsAskedFor()
    {
        // The flag in each request asks for an attacking skill or a passive: one true and two
        // false must yield exactly one active skill.
        List<D_PlayerSkillType?> offer = Skills.GetUpgradeSkills([new(true), new(false), new(false)], isAllNew: true, 6);
        Assert.DoesNotContain(Type("kunai"), offer);
        Assert.Single(offer, type => Skills.RuntimeSkillPool.Templates[type!].IsActive);
    }

    /// <summary>
    /// Each hand uses the request drawn for levels 0 to 79, and a card without a skill becomes a
    /// null key.
    /// </summary>
    private List<string?[]> Offers() => [.. Enumerable.Range(0, 80).Select(level =>
        Skills.GetUpgradeSkills(UpgradeInfo.DrawRequest(level), isAllNew: false, 6).Select(type => type?.Key).ToArray())];
}
