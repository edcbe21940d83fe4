/*
 * Assembles a boss object: a child for the body, the controller with its stats and entity link,
 * the feedback, then one attack for each attack section present in the data. An absent section
 * adds nothing, so a boss may have any mix of the three.
 */
using Marvek.Kelvane.Game.Combat.Links;
using Marvek.Kelvane.Game.Run.Data;

namespace Marvek.Kelvane.Game.Run.Bosses;

/// <summary>Builds a boss with the attacks that its data gives it.</summary>
public static class BossTemplate
{
    public static Template<BossController> For(D_BossData data, float healthShare) => new(data.Name, root =>
    {
        RigRenderer body = root.AddChild("Body").Add(new RigRenderer(data.Rig) { Order = ActorOrder.Boss });
        BossController boss = root.Add(new BossController(data, body)
        {
            FollowEntity = root.Add(new FollowEntity()),
            BossStats = new BossStats(data.BaseHealth * healthShare),
        });
        root.Add(new BossFeedback(boss, body));
        // The order of these blocks is the order in which WindUp, Attack and CallOff run through
        // the attacks.
        if (data.CircularBlast is { } blast)
        {
            boss.AttackManagers.Add(root.Add(new BossCircularBlast(boss, blast)));
        }

        if (data.CircularBullet is { } bullet)
        {
            boss.AttackManagers.Add(root.Add(new BossCircularBullet(boss, bullet)));
        }

        if (data.SpreadAttack is { } spread)
        {
            boss.AttackManagers.Add(root.Add(new BossSpreadAttack(boss, spread)));
        }

        return boss;
    });
}
