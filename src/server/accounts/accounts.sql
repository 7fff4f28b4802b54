CREATE TABLE IF NOT EXISTS identities (
  source INTEGER NOT NULL,
  source_id TEXT NOT NULL,
  user_id INTEGER NOT NULL REFERENCES users,
  PRIMARY KEY (source, source_id),
  UNIQUE (user_id, source)
);
