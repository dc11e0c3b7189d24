// The menus and the play code know the player's keys under this name too; one table serves both.
global using PlayerPrefsKeys = StoredKeys;
