namespace Alefba.Profiles;

/// <summary>
/// Finds the authored record of a monster kind (the game loads it from "Gameplay/Monsters/" and
/// the kind's name); null when there is none, and the collection then leaves that monster out.
/// Each call for one kind must give the same shared record.
/// </summary>
public delegate IProfileMonster? MonsterRecordProvider(MonsterType monsterType);
