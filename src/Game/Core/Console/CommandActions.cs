namespace Vyr.Quillo;

/// <summary>A command that takes the words after its name and answers with a text.</summary>
public delegate string commandAction(string[] args);

/// <summary>A command that takes nothing and answers with a text.</summary>
public delegate string simpleCommandAction();

/// <summary>A command that takes the words after its name and answers nothing.</summary>
public delegate void silentCommandAction(string[] args);

/// <summary>A command that takes nothing and answers nothing.</summary>
public delegate void simpleSilentCommandAction();
