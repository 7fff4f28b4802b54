CREATE TABLE IF NOT EXISTS founding (founded_at INTEGER NOT NULL);

-- What a user may not do again yet; see Cooldowns.
CREATE TABLE IF NOT EXISTS cooldowns (
  user_id INTEGER NOT NULL REFERENCES users,
  matter TEXT NOT NULL,
  ends_at INTEGER NOT NULL,
  PRIMARY KEY (user_id, matter)
);
