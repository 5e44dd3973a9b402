// The return type of a routine: an iterator of the waits between its steps.
global using Steps = System.Collections.Generic.IEnumerator<Vyr.Engine.Wait?>;
