namespace Corvane.Pallor.ContentModel;

/// <summary>The state of the trigger volumes that travel with the boss.</summary>
public sealed class BossCollisionRigSessionVO() : AbstractActorSessionVO(null);
