namespace Turnkey.Game.Prisoners.Places;

/// <summary>Hears who speaks in a talk circle, when the speech ends and when too few are left to talk.</summary>
public interface ICommunicationPartyObserver
{
    void CommunicationPartyOnSpeakerChanged(CommunicationParty communicationParty, PartyCircle partyCircle, Prisoner prisoner);

    void CommunicationPartyOnPrisonersLeft(CommunicationParty communicationParty, PartyCircle partyCircle);

    void CommunicationPartyOnSpeakCompleted(CommunicationParty communicationParty, PartyCircle partyCircle);
}
