namespace Brindlemoor;

/// <summary>The pet seller has hands full enough and never asks for anything.</summary>
public sealed class PetSellerQuestGenerator : QuestGenerator
{
    public override Quest? QueryForQuest(NPC npc, QuestEntry? entry) => null;
}
