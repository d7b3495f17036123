using Turnkey.Game.Configs.Dialogue;

namespace Turnkey.Content.People;

/// <summary>
/// What a prisoner says around one yard wish: the dialogue that asks for it (its task's opening), the line he says
/// while he waits for the object (the replica of the task's first step) and his thanks when it comes (the replica of
/// the step that hands it over).
/// </summary>
public sealed record PrisonerLinesWish(DialogueData Opening, DialogueData Waiting, DialogueData Thanks);
